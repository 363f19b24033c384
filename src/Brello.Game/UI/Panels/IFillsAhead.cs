namespace Brello.Game.UI.Panels;

/// <summary>A panel whose first filling builds more than its opening frame can spare, and which can build part of it while hidden.</summary>
public interface IFillsAhead
{
    /// <summary>Builds a slice a frame, while the loading bar runs.</summary>
    IEnumerable<Wait> FillAhead();

    /// <summary>Whether a panel that was built before the loading bar, as the shop is, still has filling to do; otherwise only
    /// panels that the bar builds are filled.</summary>
    bool HasFillingLeft => false;
}
