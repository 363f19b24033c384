/*
 * Names the sounds that SoundManager can be asked for: a SoundID picks a one-off effect, the other
 * two enums a clip for the music or ambience source.
 */
namespace Brello.Game.Core.Sound;

/// <summary>
/// Numbered by position from 0, so UI_BUTTON is 5; a name inserted earlier shifts those after it.
/// </summary>
public enum SoundID
{
    MAIN_ORDER,
    MAIN_COOK,
    MAIN_MONEY,
    MAIN_TING,
    MAIN_ALERT_ADS,
    UI_BUTTON,
    UI_POPUP,
    UI_ALERT,
    UI_POP,
    UI_OPENBOX,
    UNLOCKCH,
    UI_LEVELUP,
    CollectCommond,
    CollectRare,
    CollectEpic,
    CatHappy,
    CatAngry,
    MiniFishingFail,
    MiniFishingBite,
    MiniFishingDropingWater,
    MiniFishingRodWhip,
    MiniFishingSuccess,
    MiniFishingFlapping,
    Punch,
    OpenStealSafe,
    ThiefTele,
    Bomb,
}

/// <summary>Which music plays.</summary>
public enum TimeInDay { Day, Night, TimeFishing }

/// <summary>Which ambience plays.</summary>
public enum SubBGID { None, Cooker, Rain }
