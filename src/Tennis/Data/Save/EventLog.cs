namespace DataModel;

/// <summary>One event of the match timeline.</summary>
[ProtoRecord]
public partial class EventLog
{
    /// <summary>Kind of event.</summary>
    [ProtoField(1)] public partial EventLog.EventType eventType { get; set; }

    /// <summary>Simulated duration of the event in seconds (drawn by the match engine between a minimum and a maximum per event type).</summary>
    [ProtoField(2)] public partial float simulatedDuration { get; set; }

    /// <summary>The point that this event ends; present on the Ace, DoubleFault and ClassicRally events that the engine makes for each point, absent on pauses and side changes.</summary>
    [ProtoField(3)] public partial PointLog? pointLog { get; set; }

    /// <summary>Kind of event of the match timeline.</summary>
    [ProtoEnum]
    public enum EventType
    {
        ChangeSide = 0,
        PauseBetweenPoints = 1,
        Ace = 2,
        DoubleFault = 3,
        ClassicRally = 4,
    }
}
