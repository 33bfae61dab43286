using System.Numerics;
using Platform;

namespace Tennis.Desktop.MediaDemo;

/// <summary>A tennis ball bouncing in a box, in metres, moved by its rigid body, with a trail behind it.</summary>
public sealed class DemoBall : Component, ILateUpdatable
{
    /// <summary>Metres.</summary>
    public const float Radius = 0.14f;
    // share of the speed kept by a bounce
    private const float Restitution = 0.85f;
    private static readonly Color32 s_Ball = new(214, 232, 66);

    /// <summary>Metres.</summary>
    public float left, right, floor;
    private Rigidbody? m_Body;

    protected override void Awake() => m_Body = GetComponent<Rigidbody>();

    protected override void OnEnable() => Engine.Hook(FrameStage.Draw, Draw);

    protected override void OnDisable() => Engine.Unhook(FrameStage.Draw, Draw);

    // after the body moved: bounce off the floor and walls
    void ILateUpdatable.LateUpdate()
    {
        Rigidbody body = m_Body!;
        Vector3 p = body.position, v = body.velocity;
        if (p.Y < floor + Radius && v.Y < 0f)
        {
            p.Y = floor + Radius;
            v.Y = -v.Y * Restitution;
            // a ball that has nearly stopped is served again
            if (MathF.Abs(v.Y) < 2f) v.Y = 9f;
        }
        if ((p.X < left + Radius && v.X < 0f) || (p.X > right - Radius && v.X > 0f)) v.X = -v.X;
        body.velocity = v;
        body.MovePosition(p);
    }

    private void Draw()
    {
        if (Camera.main is not { } camera) return;
        Vector3 centre = camera.WorldToScreenPoint(m_Body!.position);
        Vector3 edge = camera.WorldToScreenPoint(m_Body.position + new Vector3(Radius, 0f, 0f));
        Drawing.current.FillCircle(centre.X, DeviceInfo.screenHeight - centre.Y, edge.X - centre.X, s_Ball);
    }
}
