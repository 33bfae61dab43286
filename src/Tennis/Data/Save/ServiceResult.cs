namespace DataModel;

/// <summary>How a serve went: an ace, a double fault, or a rally after the first or second service.</summary>
[ProtoEnum]
public enum ServiceResult
{
    Ace = 0,
    DoubleFault = 1,
    FirstService = 2,
    SecondService = 3,
}
