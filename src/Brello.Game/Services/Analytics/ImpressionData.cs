namespace Brello.Game.Services.Analytics;

/// <summary>One paid showing of an advert.</summary>
public sealed record ImpressionData(
    string ad_platform, string ad_source, string ad_unit_name, string ad_format, double ad_revenue, string ad_currency = "USD");
