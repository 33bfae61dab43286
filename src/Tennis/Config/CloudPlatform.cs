namespace Tennis;

/// <summary>The cloud platforms: the columns of <see cref="QuenaroConstants.CloudMessageIds"/>.</summary>
public enum CloudPlatform
{
    ICloud = 0,
    GoogleCloud = 1,
    Facebook = 2,
    Total = 3,
}
