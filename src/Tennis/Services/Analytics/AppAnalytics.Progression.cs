using DataModelView;
using QuenaroEngine;

namespace Tennis;

// Training and staff events. No analytics service is connected yet: each event is written to the debug log
// with the ids it would carry; the player values are read by the service once it exists.
public static partial class AppAnalytics
{
    public static void TrainingStarted(TrainingClass training, int discountPercent)
        => Log("TrainingStarted", training.trainingClassId + " " + PlayerHelpers.GetTrainingName(training) + " discount " + discountPercent);

    public static void TrainingCompleted(TrainingClass training) => Log("TrainingCompleted", training.trainingClassId);

    public static void TrainingCompletedWithTime(string completionContext, TrainingClass training)
        => Log("TrainingCompletedWithTime", completionContext + " " + training.trainingClassId);

    public static void TrainingCompletedWithHC(TrainingClass training, int durationRemaining, int costHC)
        => Log("TrainingCompletedWithHC", training.trainingClassId + " remaining " + durationRemaining + " HC " + costHC);

    public static void StaffNegoStarted(StaffClass staff, int discountPercent)
        => Log("StaffNegoStarted", staff.staffClassId + " discount " + discountPercent);

    public static void StaffNegoCompletedWithTime(string completionContext, StaffClass staff)
        => Log("StaffNegoCompletedWithTime", completionContext + " " + staff.staffClassId);

    public static void StaffNegoCompletedWithHC(StaffClass staff, int durationRemaining, int costHC)
        => Log("StaffNegoCompletedWithHC", staff.staffClassId + " remaining " + durationRemaining + " HC " + costHC);

    public static void StaffNegoCompleted(StaffClass staff) => Log("StaffNegoCompleted", staff.staffClassId);

    public static void StaffContractExtended(StaffClass staff, int weeksRemaining, int costSC)
        => Log("StaffContractExtended", staff.staffClassId + " weeks " + weeksRemaining + " SC " + costSC);

    public static void StaffContractTerminated(StaffClass staff, int weeksRemaining, int costSC)
        => Log("StaffContractTerminated", staff.staffClassId + " weeks " + weeksRemaining + " SC " + costSC);

    private static void Log(string eventName, string values) => LogManager.DebugLog("AppAnalytics> " + eventName + " " + values, "Analytics");
}
