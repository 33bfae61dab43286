using System.Numerics;
using Platform;

namespace Tennis.Desktop.MediaDemo;

/// <summary>A tennis ball bouncing in a box, moved by its rigid body, with a trail behind it.</summary>
public sealed class DemoBall : Component, ILateUpdatable
{
    public const float Radius = 14f;
    // share of the speed kept by a bounce
    private const float Restitution = 0.85f;
    private static readonly Color32 s_Ball = new(214, 232, 66);

    public float left, right, floor;
    private Rigidbody? m_Body;
    private DemoPlacement? m_Placement;

    protected override void Awake()
    {
        m_Body = GetComponent<Rigidbody>();
        m_Placement = GetComponent<DemoPlacement>();
    }

    protected override void OnEnable() => Engine.Hook(FrameStage.Draw, Draw);

    protected override void OnDisable() => Engine.Unhook(FrameStage.Draw, Draw);

    // after the body moved: bounce off the floor and walls
    void ILateUpdatable.LateUpdate()
    {
        Rigidbody body = m_Body!;
        Vector2 p = body.position, v = body.velocity;
        if (p.Y > floor - Radius && v.Y > 0f)
        {
            p.Y = floor - Radius;
            v.Y = -v.Y * Restitution;
            // a ball that has nearly stopped is served again
            if (MathF.Abs(v.Y) < 200f) v.Y = -900f;
        }
        if ((p.X < left + Radius && v.X < 0f) || (p.X > right - Radius && v.X > 0f)) v.X = -v.X;
        body.position = p;
        body.velocity = v;
        m_Placement!.x = p.X;
        m_Placement.y = p.Y;
    }

    private void Draw() => Drawing.current.FillCircle(m_Placement!.x, m_Placement.y, Radius, s_Ball);
}
