namespace Tennis;

/// <summary>One named value of an analytics event; a personal value (names, device and advertising ids) needs the player's consent.</summary>
public readonly record struct AnalyticsParameter(string name, object? value, bool personal = false);
