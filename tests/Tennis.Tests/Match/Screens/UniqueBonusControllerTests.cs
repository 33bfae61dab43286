using DataModel;
using Xunit;

namespace Tennis.Tests.MatchScreens;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class UniqueBonusControllerTests : IDisposable
{
    private readonly MatchScreensWorld m_World = new();
    private readonly SimulationRunner m_Runner;
    private readonly List<bool> m_TacticBonus = new();

    public UniqueBonusControllerTests()
    {
        string surface = m_World.tournament.definition!.surfaceId;
        UniqueBonusCategory surfaceBonus = surface switch
        {
            "id_SURFACE_CLAY" => UniqueBonusCategory.TENNIS_LEVEL_CLAY,
            "id_SURFACE_GRASS" => UniqueBonusCategory.TENNIS_LEVEL_GRASS,
            "id_SURFACE_INDOOR" => UniqueBonusCategory.TENNIS_LEVEL_INDOOR,
            _ => UniqueBonusCategory.TENNIS_LEVEL_HARD,
        };
        m_World.career.configuration.m_StaffClassObject = new _Staff.StaffClassObject
        {
            m_Definitions =
            [
                new StaffClass { staffClassId = "SURFACE", uniqueBonusType = surfaceBonus, uniqueBonusValue = 3f },
                new StaffClass { staffClassId = "ALL", uniqueBonusType = UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS, uniqueBonusValue = 1f },
                new StaffClass { staffClassId = "AWAY", uniqueBonusType = UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS, uniqueBonusValue = 9f },
            ],
        };
        List<StaffInstance> staff = m_World.career.player.inventory.inventoryStaff;
        staff.Add(new StaffInstance { staffClassId = "SURFACE", status = StaffInstance.Status.Hired });
        staff.Add(new StaffInstance { staffClassId = "ALL", status = StaffInstance.Status.Hired });
        staff.Add(new StaffInstance { staffClassId = "AWAY", status = StaffInstance.Status.HiringInProcess });
        UniqueBonusManager.ResetForTests();
        m_Runner = m_World.NewRunner();
        m_Runner.StartSimulation();
    }

    public void Dispose()
    {
        UniqueBonusManager.Instance.SetTennisLevelUniqueBonusToBaseTL(0f);
        UniqueBonusManager.ResetForTests();
        m_World.Dispose();
    }

    private UniqueBonusController NewController() => new(m_Runner, (_, _) => { }, m_TacticBonus.Add);

    [Fact]
    public void The_hired_staff_of_the_surface_and_of_all_courts_lift_the_player_from_the_first_point_until_the_match_ends()
    {
        UniqueBonusController controller = NewController();

        controller.Enable();
        Assert.Equal(4f, SkillCalculationHelper.m_OffsetToTennisLevel);
        controller.UpdateTLPlayer();
        Assert.Equal(4f, SkillCalculationHelper.m_OffsetToTennisLevel);

        m_Runner.onSimulationEnd.Invoke();
        Assert.Equal(0f, SkillCalculationHelper.m_OffsetToTennisLevel);
    }

    [Fact]
    public void The_tactic_bonus_shows_while_a_strengthened_card_of_the_player_is_in_play()
    {
        UniqueBonusController controller = NewController();
        controller.Enable();
        m_TacticBonus.Clear();

        controller.PlayerCardWithStaffBonusUsed("PLAIN", new CardUniqueBonusImpact(StaffTacticBonusAffectEnergy.None, StaffTacticBonusAffectTL.None));
        controller.PlayerCardWithStaffBonusUsed("BOOSTED", new CardUniqueBonusImpact(StaffTacticBonusAffectEnergy.None, StaffTacticBonusAffectTL.OnlyPlayer));
        controller.PlayerCardEnded("BOOSTED");

        Assert.Equal([false, true, false], m_TacticBonus);
        controller.Disable();
    }
}
