namespace Platform.UI;

/// <summary>A component that changes the quads of the graphic on its object after they are built (outline, shadow).</summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper vh);
}
