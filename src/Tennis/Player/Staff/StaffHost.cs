using Platform;
using QuenaroEngine;

namespace _Staff;

/// <summary>Registers the staff service and runs its polling while enabled.</summary>
[ExecutionOrder(-50)]
public sealed class StaffHost : ServiceHost<StaffImpl>
{
    protected override void OnEnable()
    {
        Staff.Register(service);
        service.Enable();
    }

    protected override void OnDisable()
    {
        Staff.Unregister(service);
        service.Disable();
    }
}
