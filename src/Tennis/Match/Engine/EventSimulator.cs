using DataModel;

namespace Tennis;

/// <summary>Turns each point, pause and change of ends into a timed event of the match log.</summary>
public sealed class EventSimulator
{
    /// <summary>The event that opens each kind of point.</summary>
    public static readonly IReadOnlyDictionary<ServiceResult, EventLog.EventType> s_ServiceToEventType = new Dictionary<ServiceResult, EventLog.EventType>
    {
        [ServiceResult.Ace] = EventLog.EventType.Ace,
        [ServiceResult.DoubleFault] = EventLog.EventType.DoubleFault,
        [ServiceResult.FirstService] = EventLog.EventType.ClassicRally,
        [ServiceResult.SecondService] = EventLog.EventType.ClassicRally,
    };

    public TimeSimulationConfiguration? m_TimeConfiguration;

    public EventSimulator SetTimeSimulationConfiguration(TimeSimulationConfiguration? configuration)
    {
        m_TimeConfiguration = configuration;
        return this;
    }

    /// <summary>
    /// Adds the point's service event, then a pause, to <paramref name="events"/>. A tutorial step with a positive
    /// duration replaces the drawn one (the draw is still made, so a script does not shift the generator).
    /// </summary>
    public void SimulatePointEvent(PointLog pointLog, FTUEMatchScriptStep? FTUEStep, List<EventLog> events)
    {
        if (s_ServiceToEventType.TryGetValue(pointLog.serviceResult, out EventLog.EventType type))
        {
            EventLog service = CreateEvent(type, pointLog);
            if (FTUEStep is { simulatedDuration: > 0f })
                service.simulatedDuration = FTUEStep.simulatedDuration;
            events.Add(service);
        }
        events.Add(CreateEvent(EventLog.EventType.PauseBetweenPoints, null));
    }

    /// <summary>An event of that type; its duration is drawn from the type's range, 0 (and no draw) without one.</summary>
    public EventLog CreateEvent(EventLog.EventType eventType, PointLog? pointLog)
    {
        float duration = 0f;
        if (m_TimeConfiguration is { } configuration && configuration.m_Configurations.TryGetValue(eventType, out var range))
            duration = range.RandomMinMax;
        return new EventLog { eventType = eventType, simulatedDuration = duration, pointLog = pointLog };
    }

    public EventLog CreateChangeSideEvent() => CreateEvent(EventLog.EventType.ChangeSide, null);
}
