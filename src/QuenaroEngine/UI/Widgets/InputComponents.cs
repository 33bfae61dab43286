using Platform;

namespace QuenaroEngine;

/// <summary>Sets the multi-touch switch of the input when created.</summary>
public sealed class ManageInput : Component
{
    public bool multitouchEnabled;

    protected override void Awake() => Input.multiTouchEnabled = multitouchEnabled;
}

/// <summary>A marker kept for scenes that carry it; it does nothing.</summary>
public sealed class InputSystemWarning : Component;
