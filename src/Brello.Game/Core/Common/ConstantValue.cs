namespace Brello.Game.Core.Common;

/// <summary>The texts, numbers and animator names that many features share.</summary>
public static class ConstantValue
{
    public const string STR_BLANK = "";
    public const string STR_SPACE = " ";
    public const string STR_PERCENT = "%";
    public const string STR_DOT = ".";
    public const string STR_2DOT = ":";
    public const string STR_ZERO = "0";
    public const string STR_HOUR = "h";
    public const string STR_MINUTE = "m";
    public const string STR_SECOND = "s";
    public const string STR_PERSECOND = "/s";
    public const string STR_FREE = "Free";
    public const string STR_WATCH = "Watch";
    public const string STR_UNLOCK = "Unlock";
    public const string STR_DEFPRICE = "$0.01";
    public const string STR_DEFCURRENCY = "$";
    public const string STR_SLASH = "/";
    public const string STR_MUL = "x";
    public const string STR_ADD = "+";
    public const string STR_TAKEONE = "/1";
    public const string STR_4HPROFIT = " from profit in 4 hours";
    public const string STR_REMAINTIME = "Remaining Times: ";
    public const string STR_MAX = "MAX";
    public const string STR_LEVEL = "Level ";
    public const string STR_FLOAT_ONE = "F1";
    public const string STR_FURNITURE = "Furniture";

    /// <summary>Seconds until the HUD's first advert offer.</summary>
    public const float REWARD_ADS_SHOW = 30;

    /// <summary>Hours of absence that earn money, before bonuses.</summary>
    public const float BASE_OFFLINE_TIME = 2;

    /// <summary>Minutes away before offline earnings are offered.</summary>
    public const float MIN_OFFLINE_TIME = 5;

    /// <summary>The same, for time spent in the cat house.</summary>
    public const float MIN_OFFLINE_HOME_TIME = 0;

    /// <summary>The seconds that the reward estimates allow for serving one dish.</summary>
    public const float BASE_FOOD_SERVE_TIME = 25;

    /// <summary>The most seconds of cat food that the bowl holds.</summary>
    public const float MAX_FOOD_FILL = 43200;

    public const float CAT_BASE_SPEED = 2.8f;
    public const float SPEED_BOOST = 1.5f;

    /// <summary>Minutes.</summary>
    public const float SPEED_BOOST_TIME = 5;

    public const int BUILDPOINT_ADS_REWARD = 80;
    public const int HOME_BUILDPOINT_ADS_REWARD = 80;
    public const int ADS_FISH_REWARD = 2;
    public const int ADS_GEM_REWARD = 2;
    public const int FOOD_MILESTONE_REWARD = 2;

    public const int EGG_BREAK_GEMS = 5;
    public const int EGG_BREAK_BUILDPOINT = 20;
    public const int EGG_BREAK_FISHS = 3;
    public const int FREE_BREAKER_HAMMER = 2;
    public const int ADS_BREAKER_HAMMER = 5;
    public const int MAX_BREAKER_HAMMER = 10;

    public const string ONIDLE = "OnIdle";
    public const string ONMOVE = "OnMove";
    public const string ONWORK = "OnWork";
    public const string ONRUN = "OnRun";
    public const string ONEAT = "OnEat";
    public const string ONSIT = "OnSit";
    public const string ONSLEEP = "OnSleep";
    public const string TRIGGER = "Trigger";

    public static readonly Vector3 VECTOR3_1 = Vector3.One;

    /// <summary>A new tip coin's offset from its seat's spawn point.</summary>
    public static readonly Vector3 TIP_SPAWN = new(0, 0.25f, 0);

    public static readonly Wait seconds025 = Wait.Seconds(0.25f);
    public static readonly Wait seconds05 = Wait.Seconds(0.5f);
    public static readonly Wait seconds1 = Wait.Seconds(1);
    public static readonly Wait seconds2 = Wait.Seconds(2);

    /// <summary>The least money that an advert or a quest pays. A new number each time, as callers multiply in place.</summary>
    public static BigNumber MIN_ADS_REWARD => 1000;
}
