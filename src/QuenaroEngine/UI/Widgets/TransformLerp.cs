/*
 * Blends local position and rotation between two records, always writing to the master's
 * transform. A follower looks its master up on first need and keeps it, then applies its own
 * position value to the master's records. Recording and applying also act on the master's
 * transform, but store and read the records of the component they are called on.
 */
using System.Numerics;
using Platform;

namespace QuenaroEngine;

/// <summary>
/// Places a master transform between two recorded placements by <see cref="m_Position"/> (0 source, 1 target).
/// Followers with the same id find the master and drive it; without a master a follower switches itself off.
/// </summary>
public sealed class TransformLerp : Component, Platform.IUpdatable
{
    public struct _Record
    {
        public Vector3 localPosition;
        public Quaternion localRotation;
    }

    public string m_Id = "";
    public bool m_IsMaster;
    public _Record m_SourceRecord = new() { localRotation = Quaternion.Identity };
    public _Record m_TargetRecord = new() { localRotation = Quaternion.Identity };
    public float m_Position;
    public TransformLerp? m_TransformLerp;
    public Transform? m_Transform;

    private TransformLerp? master
    {
        get
        {
            if (m_IsMaster)
                return this;
            // The scene search runs only while no live master is held; the id is not compared
            // again afterwards, so changing it does not switch masters.
            if (!m_TransformLerp)
                m_TransformLerp = GameObject.FindObjectsByType<TransformLerp>().FirstOrDefault(other => other.m_IsMaster && other.m_Id == m_Id);
            return m_TransformLerp;
        }
    }

    /// <summary>
    /// Resolved on first use and added if missing, so a follower can reach the master's transform
    /// without relying on any start-up order.
    /// </summary>
    private Transform own => m_Transform ??= GetComponent<Transform>() ?? gameObject.AddComponent<Transform>();

    public void RecordToSource() => m_SourceRecord = Record();
    public void ApplySource() => Apply(m_SourceRecord);
    public void RecordToTarget() => m_TargetRecord = Record();
    public void ApplyTarget() => Apply(m_TargetRecord);

    public void Update()
    {
        if (master is not { } found)
        {
            // Avoids repeating the scene search every frame; nothing in this class switches the
            // component on again.
            enabled = false;
            return;
        }
        // Values outside the range hold at an end: 1.5 gives the target. With x recorded as 0 and
        // 10, a position of 0.25 gives 2.5.
        float t = Math.Clamp(m_Position, 0f, 1f);
        // The master's own Update writes this same transform from its own position, so whichever
        // component runs last in a frame decides the placement.
        found.own.localPosition = Vector3.Lerp(found.m_SourceRecord.localPosition, found.m_TargetRecord.localPosition, t);
        found.own.localRotation = Quaternion.Slerp(found.m_SourceRecord.localRotation, found.m_TargetRecord.localRotation, t);
    }

    private _Record Record() => master is { } found ? new _Record { localPosition = found.own.localPosition, localRotation = found.own.localRotation } : default;

    private void Apply(_Record record)
    {
        // Without a master this does nothing and, unlike Update, leaves the component enabled.
        if (master is not { } found)
            return;
        found.own.localPosition = record.localPosition;
        found.own.localRotation = record.localRotation;
    }
}
