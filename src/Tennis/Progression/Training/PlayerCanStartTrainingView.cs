using DataModel;
using Platform;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>A start check of a training with the player it was made for.</summary>
public readonly struct PlayerCanStartTrainingPair(PlayerProfile? playerProfile, DataModelView.CanStartTrainingResult canStartTrainingResult)
{
    public DataModelView.CanStartTrainingResult canStartTrainingResult { get; } = canStartTrainingResult;
    public PlayerProfile? playerProfile { get; } = playerProfile;
}

/// <summary>
/// The staff a training start asks for, one row each in its requirement list: the face of the category's first
/// staff member, the category's name, the level asked for, and whether the player's staff meets it.
/// </summary>
public sealed class PlayerCanStartTrainingView : ValueViewBase<PlayerCanStartTrainingPair>
{
    /// <summary>One row of the requirement list; the staff member pictured, or null for none.</summary>
    public readonly record struct _RequirementItemData(int level, string name, bool isChecked, StaffClass? staff);

    public UIListBase? m_RequirementList;

    protected override void DoPerformUpdate()
    {
        if (m_RequirementList is null)
            return;
        m_RequirementList.Clear();
        List<_RequirementItemData> rows = Requirements(value.canStartTrainingResult);
        for (int i = 0; i < rows.Count; i++)
        {
            if (!m_RequirementList.TrySetDataAt(i, rows[i]))
                m_RequirementList.TryInsertAt(i, rows[i]);
        }
    }

    /// <summary>The rows of <paramref name="check"/>'s staff requirements, in their order; none without requirements.</summary>
    public static List<_RequirementItemData> Requirements(DataModelView.CanStartTrainingResult check)
    {
        var rows = new List<_RequirementItemData>();
        if (check.staffRequirements is null)
            return rows;
        var firstClass = new List<DataModelView.StaffClass>(1);
        foreach (DataModelView.CanStartTrainingResult.StaffMemberRequirement requirement in check.staffRequirements)
        {
            firstClass.Clear();
            Game.gameState?.players.firstPlayer?.inventory.GetFileteredStaffClasses(firstClass, requirement.category, 1, true, true);
            StaffClass? pictured = firstClass.Count > 0 ? firstClass[0]._source : null;
            bool met = check.failedStaffRequirements is null || !check.failedStaffRequirements.Contains(requirement.category);
            rows.Add(new _RequirementItemData(requirement.level, GetLocalizedRequierement(requirement.category), met, pictured));
        }
        return rows;
    }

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
            .Select(r => ShellText.Get("ID_TRAINING_NEEDS_STAFF", PlayerHelpers.InSentence(GetLocalizedRequierement(r.category)), r.level)));
}
