namespace QuenaroEngine;

public static class EnumHelper
{
    /// <summary>
    /// A member name (case-sensitive; names joined by commas combine) or a decimal number; false and 0 on any
    /// failure, and false with the default when TEnum is not an enumeration.
    /// </summary>
    public static bool TryParseEnum<TEnum>(string? inValue, out TEnum outValue) where TEnum : struct
    {
        if (typeof(TEnum).IsEnum && inValue is not null && Enum.TryParse(inValue, false, out outValue))
            return true;
        outValue = default;
        return false;
    }
}
