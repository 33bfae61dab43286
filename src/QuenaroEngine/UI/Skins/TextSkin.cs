using Platform;

namespace UISkin;

/// <summary>Takes a text's look from a named text skin while scenes are authored; in the running game it switches itself off.</summary>
public sealed class TextSkin : Component
{
    [SkinId(SkinType.Text)]
    public string m_SkinId = "";
    /// <summary>A set of <see cref="TextSkinDefinition.Properties"/>; all by default.</summary>
    public int m_Properties = -1;

    public void SelectSkin() => SkinManager.GetSkin(m_SkinId, SkinType.Text);

    protected override void OnEnable() => enabled = false;
}
