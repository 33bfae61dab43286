namespace Platform;

/// <summary>The axes a rotation or move is given in: the object's own, or the world's.</summary>
public enum Space
{
    World,
    Self,
}
