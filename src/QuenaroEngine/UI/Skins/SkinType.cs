/*
 * Paired with a skin id to say which kind of skin it names.
 */
namespace UISkin;

public enum SkinType
{
    None = 0,
    Text = 1,
}
