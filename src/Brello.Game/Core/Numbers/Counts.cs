namespace Brello.Game.Core.Numbers;

/// <summary>Arithmetic for what the player holds. It stops at the ends of the range, where plain addition would wrap around.</summary>
public static class Counts
{
    public static int Add(int held, int amount) => (int)Math.Clamp((long)held + amount, 0, int.MaxValue);
}
