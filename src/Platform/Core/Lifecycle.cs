namespace Platform;

/// <summary>Starts, updates and late updates of every live component, and activity changes of object trees.</summary>
internal static class Lifecycle
{
    private static readonly OrderedComponentList s_Updates = new();
    private static readonly OrderedComponentList s_LateUpdates = new();
    private static readonly OrderedComponentList s_GuiPass = new();
    private static readonly List<Component> s_PendingStarts = new();

    public static void Register(Component component)
    {
        if (component is IUpdatable) s_Updates.Add(component);
        if (component is ILateUpdatable) s_LateUpdates.Add(component);
        if (component is IOnGui) s_GuiPass.Add(component);
    }

    public static void Unregister(Component component)
    {
        if (component is IUpdatable) s_Updates.Remove(component);
        if (component is ILateUpdatable) s_LateUpdates.Remove(component);
        if (component is IOnGui) s_GuiPass.Remove(component);
        // a released component never starts: without frames (headless tools) its wait would hold it for good
        s_PendingStarts.Remove(component);
    }

    public static void QueueStart(Component component) => s_PendingStarts.Add(component);

    /// <summary>
    /// After an object's activity in hierarchy changed: disables in tree order, stops the routines of
    /// objects that went inactive, then awakes and enables in execution order, tree order within one order.
    /// </summary>
    public static void SyncSubtree(GameObject root)
    {
        // an enable may switch other objects on or off: each nested sync takes the next scratch list
        if (s_SyncDepth == s_SyncLists.Count) s_SyncLists.Add(new List<Component>());
        var components = s_SyncLists[s_SyncDepth++];
        try
        {
            GameObject.CollectAll(root, components);
            foreach (var component in components)
                if (component.m_Running && !component.isActiveAndEnabled) component.CallDisable();
            foreach (var component in components)
                if (!component.gameObject.activeInHierarchy) component.StopAllRoutines();
            SortByOrder(components);
            foreach (var component in components) component.SyncActivity();
        }
        finally
        {
            components.Clear();
            s_SyncDepth--;
        }
    }

    // the lists of the syncs under way, kept for the next ones: showing and hiding objects makes no garbage
    private static readonly List<List<Component>> s_SyncLists = new();
    private static int s_SyncDepth;

    /// <summary>Stable: components of one execution order keep their tree order. Nearly all share one order, so this is one pass.</summary>
    private static void SortByOrder(List<Component> components)
    {
        for (int i = 1; i < components.Count; i++)
        {
            var moved = components[i];
            int j = i - 1;
            for (; j >= 0 && components[j].m_Order > moved.m_Order; j--)
                components[j + 1] = components[j];
            components[j + 1] = moved;
        }
    }

    // the frame's starts, in a list kept for the next frames: objects shown on a running screen start without garbage
    private static readonly List<Component> s_StartBatch = new();

    public static void RunStarts()
    {
        if (s_PendingStarts.Count == 0) return;
        // cleared before calling: starts may enable more components, which start next frame
        var batch = s_StartBatch;
        batch.AddRange(s_PendingStarts);
        s_PendingStarts.Clear();
        // in execution order, then in the order they were enabled: the sort keeps the order of equals
        SortByOrder(batch);
        try
        {
            foreach (var component in batch)
                if (!component.m_Started && component.m_Running && !component.destroyed) component.CallStart();
        }
        finally
        {
            batch.Clear();
        }
    }

    public static void RunUpdates()
    {
        foreach (var component in s_Updates.Snapshot())
        {
            if (!IsTicking(component)) continue;
            try { ((IUpdatable)component).Update(); }
            catch (Exception e) { PlatformLog.Error($"{component.GetType().Name}> Update failed: {e}"); }
        }
    }

    public static void RunLateUpdates()
    {
        foreach (var component in s_LateUpdates.Snapshot())
        {
            if (!IsTicking(component)) continue;
            try { ((ILateUpdatable)component).LateUpdate(); }
            catch (Exception e) { PlatformLog.Error($"{component.GetType().Name}> LateUpdate failed: {e}"); }
        }
    }

    /// <summary>The immediate-mode debug pass, after everything else is drawn.</summary>
    public static void RunGuiPass() => GUI.RunPass(s_GuiPass);

    public static void Reset()
    {
        s_Updates.Clear();
        s_LateUpdates.Clear();
        s_GuiPass.Clear();
        GUI.Reset();
        s_PendingStarts.Clear();
    }

    private static bool IsTicking(Component component) => component.m_Started && component.m_Running && !component.destroyed;
}
