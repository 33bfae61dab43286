using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>The staff requirements of a training start, by name.</summary>
public static class PlayerCanStartTrainingView
{
    /// <summary>The localised name of a staff category; an unknown one logs and gives the empty id's text.</summary>
    public static string GetLocalizedRequierement(StaffCategory category)
    {
        string id = category switch
        {
            StaffCategory.TENNIS_COACH => "ID_STAFF_TENNIS_COACH",
            StaffCategory.FITNESS_TRAINER => "ID_STAFF_FITNESS_TRAINER",
            StaffCategory.MASSEUR => "ID_STAFF_MASSEUR",
            StaffCategory.PSYCHOLOGIST => "ID_STAFF_PSYCHOLOGIST",
            StaffCategory.DOCTOR => "ID_STAFF_DOCTOR",
            _ => "",
        };
        if (id.Length == 0)
            PlatformLog.Error("GetLocalizedRequierement> Invalid Category ! " + category);
        return I18N.GetFormat(id) ?? "";
    }

    /// <summary>The missing staff of a check, as "Tennis coach 2, Doctor 1".</summary>
    public static string MissingStaff(DataModelView.CanStartTrainingResult check)
        => string.Join(", ", check.staffRequirements.Where(r => check.failedStaffRequirements.Contains(r.category))
            .Select(r => GetLocalizedRequierement(r.category) + " " + r.level));
}
