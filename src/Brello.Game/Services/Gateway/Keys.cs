/*
 * Names the remote settings for both the table of defaults and those who read values, so that the
 * two agree on the spelling.
 */
namespace Brello.Game.Services.Gateway;

/// <summary>The keys of the remote settings.</summary>
public static class Keys
{
    public const string key_remote_aoa_active = "remote_aoa_active";
    public const string key_remote_aoa_time_between_step = "remote_aoa_time_between_step";
    public const string key_remote_aoa_show_first_time_active = "remote_aoa_show_first_time_active";
    public const string key_remote_aoa_pause_time_need_to_show_ads = "remote_aoa_pause_time_need_to_show_ads";
    public const string key_remote_interstital_rate_time = "remote_interstital_rate_time";
    /// <summary>
    /// The constant's name and its text differ here, so search for the text when comparing with the
    /// remote service.
    /// </summary>
    public const string key_remote_room_pirce_w1 = "room_price_w1";
    public const string key_remote_room_pirce_w2 = "room_price_w2";
    public const string key_remote_room_vip_pirce_w2 = "room_vip_price_w2";
    public const string key_remote_inter_reward_interspersed = "remote_inter_reward_interspersed";
    public const string key_remote_inter_reward_interspersed_time = "remote_inter_reward_interspersed_time";
    public const string key_remote_free_ads = "time_free_ads";
    /// <summary>
    /// This key and the next have no registered default, so until a fetched value is activated they
    /// read as 0, false or empty text.
    /// </summary>
    public const string key_remote_christmas_wait_time = "christmas_wait_time";
    public const string key_remote_active_banner_ads = "active_banner_ads";
}
