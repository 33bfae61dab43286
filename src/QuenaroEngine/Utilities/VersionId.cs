using System.Globalization;

namespace QuenaroEngine;

/// <summary>An application or bundle version, major.minor.fix.build, with integer codes for comparison.</summary>
public sealed class VersionId : IComparable<VersionId>
{
    public int major;
    public int minor;
    public int fix;
    public int build;
    public string nickName;

    public VersionId(string name, int major, int minor, int fix, int build)
    {
        nickName = name;
        this.major = major;
        this.minor = minor;
        this.fix = fix;
        this.build = build;
    }

    /// <summary>Exactly four dotted decimal parts; the nickname is "Doe". Throws on any other text.</summary>
    public VersionId(string versionId)
    {
        string[] parts = versionId.Split('.');
        if (parts.Length != 4)
            throw new FormatException("Bad version Format");
        major = int.Parse(parts[0], CultureInfo.InvariantCulture);
        minor = int.Parse(parts[1], CultureInfo.InvariantCulture);
        fix = int.Parse(parts[2], CultureInfo.InvariantCulture);
        build = int.Parse(parts[3], CultureInfo.InvariantCulture);
        nickName = "Doe";
    }

    /// <summary>The store's 32-bit code; wraps negative from version 2.148 (or 3.0) on, so never compare with it.</summary>
    public int androidVersionCode => unchecked(build + fix * 1000 + minor * 1000000 + major * 1000000000);

    /// <summary>The same sum in 64 bits: orders versions while minor, fix and build stay below 1000.</summary>
    public long confVersionCode => build + fix * 1000L + minor * 1000000L + major * 1000000000L;

    public string shortVersion => string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", major, minor, fix);

    public string fullVersion => string.Format(CultureInfo.InvariantCulture, "{0} {1}.{2}.{3} ({4})", nickName, major, minor, fix, build);

    /// <summary>Compares part by part, so any sizes of parts order correctly.</summary>
    public int CompareTo(VersionId? other)
        => other is null ? 1 : (major, minor, fix, build).CompareTo((other.major, other.minor, other.fix, other.build));

    public override string ToString() => fullVersion;
}
