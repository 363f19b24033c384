namespace Brello.Engine.Controls;

/// <summary>What the player's hands are doing in one frame. <paramref name="Keys"/> has one bit for each <see cref="Key"/> held.</summary>
public readonly record struct InputFrame(Vector2 Pointer, bool Button = false, float Wheel = 0, ulong Keys = 0)
{
    public bool Holds(Key key) => (Keys & Bit(key)) != 0;

    public InputFrame With(Key key) => this with { Keys = Keys | Bit(key) };

    static ulong Bit(Key key) => 1UL << (int)key;
}

public enum Key { A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z }
