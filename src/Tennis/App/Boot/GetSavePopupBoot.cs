namespace Tennis;

/// <summary>Offers to download the save support prepared for this player; the download comes with the support screens.</summary>
public sealed class GetSavePopupBoot : SupportSavePopupBoot
{
}
