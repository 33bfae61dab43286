/*
 * Binds the canvas to Camera.main when enabled, then checks each update and rebinds if another
 * camera has taken over. The camera switch event offers a quicker path, used when
 * m_RefreshOnSceneLoad is set.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>Keeps the canvas on its object bound to the camera that renders now.</summary>
public sealed class CanvasCameraInject : Component, IUpdatable
{
    public bool m_RefreshOnSceneLoad;
    private Canvas? m_Canvas;

    protected override void Awake() => m_Canvas = GetComponent<Canvas>();

    protected override void OnEnable()
    {
        GlobalEvents.AddListener<Camera>(GlobalEventsIds.GEVENT_CAMERA_SWITCH, OnLevelFinishedLoading);
        if (!m_Canvas)
        {
            // Without a canvas there is nothing to bind, so the component switches itself off.
            enabled = false;
            return;
        }
        m_Canvas!.worldCamera = Camera.main;
    }

    protected override void OnDisable() => GlobalEvents.RemoveListener<Camera>(GlobalEventsIds.GEVENT_CAMERA_SWITCH, OnLevelFinishedLoading);

    public void Update()
    {
        // Compares references first, so worldCamera is assigned only on a real change.
        if (m_Canvas && !ReferenceEquals(m_Canvas!.worldCamera, Camera.main))
            m_Canvas.worldCamera = Camera.main;
    }

    public void OnLevelFinishedLoading(Camera camera)
    {
        if (m_RefreshOnSceneLoad && m_Canvas)
            m_Canvas!.worldCamera = camera;
    }
}
