namespace Brello.Game.Progression.Daily;

public enum DayMode { Received, Claimable, Locked }

/// <summary>What shows the state of a day on the calendar, whatever its reward.</summary>
public sealed class DayMarks
{
    public required Button btnGet;
    public required Text txtTitle, txtTime;
    public required Node objGet, objCheck, objUnCheck, objTime, objBlur;
    public required Image title;

    /// <summary>The title's picture for each <see cref="DayMode"/>.</summary>
    public required Sprite[] sprTitles;

    public void Show(DayMode mode, bool countdown)
    {
        title.Sprite = sprTitles[(int)mode];
        objGet.SetActive(mode == DayMode.Received);
        objBlur.SetActive(mode == DayMode.Received);
        objCheck.SetActive(mode == DayMode.Received);
        btnGet.SetActive(mode == DayMode.Claimable);
        objUnCheck.SetActive(mode == DayMode.Locked && !countdown);
        objTime.SetActive(countdown);
    }
}
