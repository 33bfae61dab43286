/*
 * Checks how UniqueBonusController turns hired staff into a lift of the player's tennis level, a
 * staff note at key moments and a tactic bonus shown while strengthened cards are in play. The
 * constructor fills the world's staff and starts a simulation; the tests then drive a controller
 * through its update and card calls and the runner's end event, and read back callbacks, the meter
 * and animator triggers. Definitions and hired members are paired by staffClassId, and a test that
 * replaces them resets UniqueBonusManager before it builds a controller. The manager and the level
 * offset are static state, so Dispose clears both.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Xunit;

namespace Tennis.Tests.MatchScreens;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because the bonus
/// manager and the level offset are shared by the whole process.
/// </summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class UniqueBonusControllerTests : IDisposable
{
    private readonly MatchScreensWorld m_World = new();
    private readonly SimulationRunner m_Runner;
    /// <summary>
    /// Reports of the tactic callback in the order they came, reduced to staff id and value; a null
    /// id means no member was named.
    /// </summary>
    private readonly List<(string? staff, int value)> m_TacticBonus = new();

    public UniqueBonusControllerTests()
    {
        string surface = m_World.tournament.definition!.surfaceId;
        // The category follows the tournament's own surface, with hard as the fallback, so the
        // SURFACE member counts whichever surface the world's match is played on.
        UniqueBonusCategory surfaceBonus = surface switch
        {
            "id_SURFACE_CLAY" => UniqueBonusCategory.TENNIS_LEVEL_CLAY,
            "id_SURFACE_GRASS" => UniqueBonusCategory.TENNIS_LEVEL_GRASS,
            "id_SURFACE_INDOOR" => UniqueBonusCategory.TENNIS_LEVEL_INDOOR,
            _ => UniqueBonusCategory.TENNIS_LEVEL_HARD,
        };
        // SURFACE's 3 and ALL's 1 make the expected lift of 4; TACTIC is of another category and
        // adds nothing to it.
        m_World.career.configuration.m_StaffClassObject = new _Staff.StaffClassObject
        {
            m_Definitions =
            [
                new StaffClass { staffClassId = "SURFACE", uniqueBonusType = surfaceBonus, uniqueBonusValue = 3f },
                new StaffClass { staffClassId = "ALL", uniqueBonusType = UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS, uniqueBonusValue = 1f },
                new StaffClass { staffClassId = "AWAY", uniqueBonusType = UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS, uniqueBonusValue = 9f },
                new StaffClass { staffClassId = "TACTIC", uniqueBonusType = UniqueBonusCategory.TACTIC_POSITIVE_EFFECT, uniqueBonusValue = 8.75f },
            ],
        };
        List<StaffInstance> staff = m_World.career.player.inventory.inventoryStaff;
        staff.Add(new StaffInstance { staffClassId = "SURFACE", status = StaffInstance.Status.Hired });
        staff.Add(new StaffInstance { staffClassId = "ALL", status = StaffInstance.Status.Hired });
        // Still being hired, so its 9 must stay out: counting it would turn the lift of 4 into 13.
        staff.Add(new StaffInstance { staffClassId = "AWAY", status = StaffInstance.Status.HiringInProcess });
        staff.Add(new StaffInstance { staffClassId = "TACTIC", status = StaffInstance.Status.Hired });
        // Reset once the definitions and the hired list are in place, so the manager starts from
        // them and not from state left by an earlier test.
        UniqueBonusManager.ResetForTests();
        m_Runner = m_World.NewRunner();
        m_Runner.StartSimulation();
    }

    public void Dispose()
    {
        // The offset is read from a static member and would outlast the test; a leftover 4 would
        // shift the tennis levels of later tests.
        UniqueBonusManager.Instance.SetTennisLevelUniqueBonusToBaseTL(0f);
        UniqueBonusManager.ResetForTests();
        m_World.Dispose();
    }

    /// <summary>
    /// Drops the key moment reports and records only the tactic ones, which is all the first two
    /// tests need.
    /// </summary>
    private UniqueBonusController NewController() => new(m_Runner, (_, _) => { }, (staff, value) => m_TacticBonus.Add((staff?.staffClassId, value)));

    [Fact]
    public void The_hired_staff_of_the_surface_and_of_all_courts_lift_the_player_from_the_first_point_until_the_match_ends()
    {
        UniqueBonusController controller = NewController();

        controller.Enable();
        Assert.Equal(4f, SkillCalculationHelper.m_OffsetToTennisLevel);
        // A further update must set the same total again, not add to it: 4 stays 4 and does not
        // become 8.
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
        // Forgets whatever Enable reported, so that the expected list holds just the answers to
        // the three card calls below.
        m_TacticBonus.Clear();

        // A card with neither an energy nor a level effect is reported as no bonus, the first
        // (null, 0); the boosted card then names TACTIC, and its end gives the second (null, 0).
        controller.PlayerCardWithStaffBonusUsed("PLAIN", new CardUniqueBonusImpact(StaffTacticBonusAffectEnergy.None, StaffTacticBonusAffectTL.None));
        controller.PlayerCardWithStaffBonusUsed("BOOSTED", new CardUniqueBonusImpact(StaffTacticBonusAffectEnergy.None, StaffTacticBonusAffectTL.OnlyPlayer));
        controller.PlayerCardEnded("BOOSTED");

        // the contributor is shown with the bonus's whole percent: 8.75 reads 8
        Assert.Equal([(null, 0), ("TACTIC", 8), (null, 0)], m_TacticBonus);
        controller.Disable();
    }

    /// <summary>
    /// The text carries the sum over the running moments, while one member stands for it: 2 and
    /// 2.25 give +4.25 under FS, the larger share, and on equal shares of 2 TB is shown. A surface
    /// bonus belongs to no moment, so the CLAY row names nobody.
    /// </summary>
    [Theory]
    [InlineData("TB:2.5", "TieBreak", "+2.5", "TB")]
    [InlineData("FS:1.5", "FinalSet", "+1.5", "FS")]
    [InlineData("TB:2,FS:2", "TieBreak,FinalSet", "+4", "TB")]
    [InlineData("TB:2,FS:2.25", "TieBreak,FinalSet", "+4.25", "FS")]
    [InlineData("CLAY:2", "", null, null)]
    public void The_moment_s_staff_is_shown_with_the_exact_total_of_the_moment(string hired, string moments, string? text, string? shown)
    {
        List<StaffClass> classes = new();
        List<StaffInstance> staff = m_World.career.player.inventory.inventoryStaff;
        // Removes the constructor's four members, so only those of the row can contribute.
        staff.Clear();
        foreach (string entry in hired.Split(','))
        {
            string[] parts = entry.Split(':');
            UniqueBonusCategory category = parts[0] switch
            {
                "TB" => UniqueBonusCategory.TENNIS_LEVEL_TIE_BREAK,
                "FS" => UniqueBonusCategory.TENNIS_LEVEL_FINAL_SET,
                _ => UniqueBonusCategory.TENNIS_LEVEL_CLAY,
            };
            // Id, portrait and icon all derive from the short code, and the invariant culture
            // reads "2.5" the same under a locale with a decimal comma.
            classes.Add(new StaffClass
            {
                staffClassId = parts[0], uniqueBonusType = category, uniqueBonusValue = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture),
                portraitId = "PORTRAIT_" + parts[0], uniqueBonusIconID = "ICON_" + parts[0],
            });
            staff.Add(new StaffInstance { staffClassId = parts[0], status = StaffInstance.Status.Hired });
        }
        m_World.career.configuration.m_StaffClassObject = new _Staff.StaffClassObject { m_Definitions = classes.ToArray() };
        // The constructor already used the manager with other staff, so it is reset again after
        // the swap.
        UniqueBonusManager.ResetForTests();
        m_Runner.currentKeyMoments.Clear();
        // The test writes the runner's moments itself instead of playing up to them. Dropping
        // empty entries turns "" into no moments; without it Enum.Parse would throw on the empty
        // string.
        m_Runner.currentKeyMoments.AddRange(moments.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<MatchKeyMoment>));
        (StaffClass? staff, float value) told = (null, -1f);
        var controller = new UniqueBonusController(m_Runner, (member, value) => told = (member, value), (_, _) => { });
        // A bare "+{0}" pattern leaves the number as it is, so a total rounded on the way, such as
        // 4.25 to 4, would show in the text.
        TestTexts.RegisterEnglish(new() { [MatchStaffBonusView.MomentValueId] = "+{0}" });
        try
        {
            controller.UpdateTLPlayer();

            Assert.Equal(shown, told.staff?.staffClassId);
            Assert.Equal(text, told.staff is null ? null : ShellText.Get(MatchStaffBonusView.MomentValueId, told.value));
            if (told.staff is { } member)
            {
                // without art of its own, the bonus icon is its category's
                Assert.Equal(KitArt.Icon(shown == "TB" ? "ball" : "trophy"), StaffUniqueBonusRewardView.BonusIconOf(member));
            }
        }
        finally
        {
            // The registered texts are global, so they are removed even when an assertion fails.
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    [Fact]
    public void A_tie_break_s_staff_share_sits_on_the_player_s_bar_and_plays_Staff_until_the_moment_ends()
    {
        m_World.career.configuration.m_StaffClassObject = new _Staff.StaffClassObject
        {
            m_Definitions = [new StaffClass { staffClassId = "TB", uniqueBonusType = UniqueBonusCategory.TENNIS_LEVEL_TIE_BREAK, uniqueBonusValue = 2.5f }],
        };
        // With TB as the only hired member, the bar's share can come from its 2.5 alone.
        m_World.career.player.inventory.inventoryStaff.Clear();
        m_World.career.player.inventory.inventoryStaff.Add(new StaffInstance { staffClassId = "TB", status = StaffInstance.Status.Hired });
        UniqueBonusManager.ResetForTests();
        var meter = new Platform.GameObject("Meter");
        meter.AddComponent<Platform.UI.RectTransform>();
        var controllerOfAnimation = new Platform.AnimatorController("TennisLevelStaff");
        Platform.AnimatorControllerLayer layer = controllerOfAnimation.AddLayer();
        layer.defaultState = layer.AddState("Idle");
        // Both triggers must exist as parameters here, since the test reads the controller's
        // signals back through the animator.
        controllerOfAnimation.AddParameter(UniqueBonusController.StaffTrigger, Platform.AnimatorControllerParameterType.Trigger);
        controllerOfAnimation.AddParameter(UniqueBonusController.NoStaffTrigger, Platform.AnimatorControllerParameterType.Trigger);
        Platform.Animator animation = meter.AddComponent<Platform.Animator>();
        animation.runtimeAnimatorController = controllerOfAnimation;
        // The bar and the animator are optional: the other tests leave the bar unset and the
        // controller still runs.
        var controller = new UniqueBonusController(m_Runner, (_, _) => { }, (_, _) => { })
        {
            tennisLevelBar = meter.AddComponent<FloatBarMeterV2>(),
            tennisLevelAnimation = animation,
        };
        (float offset, bool staff, bool noStaff) Seen() => (controller.tennisLevelBar!.m_StaffBonusOffset, animation.GetBool(UniqueBonusController.StaffTrigger),
            animation.GetBool(UniqueBonusController.NoStaffTrigger));

        controller.Enable();
        // No moment is running yet, so enabling puts the share at 0 and raises the no-staff
        // trigger.
        Assert.Equal((0f, false, true), Seen());

        m_Runner.currentKeyMoments.Clear();
        m_Runner.currentKeyMoments.Add(MatchKeyMoment.TieBreak);
        controller.UpdateTLPlayer();
        Assert.Equal((2.5f, true, false), Seen());
        // the moment going on sets no trigger again
        controller.UpdateTLPlayer();
        Assert.Equal((2.5f, false, false), Seen());

        // Emptying the list is how the moment ends; the next update sees the change, drops the
        // share from 2.5 to 0 and raises the opposite trigger.
        m_Runner.currentKeyMoments.Clear();
        controller.UpdateTLPlayer();
        Assert.Equal((0f, false, true), Seen());

        // A match can end inside a tie-break, so the end event alone, with the moment still
        // listed, must take the share off the bar.
        m_Runner.currentKeyMoments.Add(MatchKeyMoment.TieBreak);
        controller.UpdateTLPlayer();
        m_Runner.onSimulationEnd.Invoke();
        Assert.Equal(0f, controller.tennisLevelBar!.m_StaffBonusOffset);
    }

    /// <summary>
    /// The match screen's tactic chip, driven by the controller: it appears as a strengthened card lands, once however
    /// many follow, disappears as the last one ends and at the match's end, and leaves the row at the end of its motion.
    /// </summary>
    [Fact]
    public void The_tactic_icon_appears_once_while_strengthened_cards_are_in_play_and_disappears_as_they_end_and_at_the_match_s_end()
    {
        Canvas canvas = UIBuilder.Canvas("Match");
        try
        {
            Text caption = Kit.Label(UIBuilder.Rect(canvas.gameObject, "Caption").Stretch().gameObject, "Tennis level", TextRole.Caption);
            MatchStaffBonusView view = MatchStaffBonusView.Build(caption, 40f, UIBuilder.Rect(canvas.gameObject, "Banner").Stretch().gameObject, new MatchEventSlot());
            // The controller reaches the view by two ways, the callback that fills the chip and
            // the animator that moves it, and both must belong to the same view.
            var controller = new UniqueBonusController(m_Runner, (_, _) => { }, view.ShowTactic) { tacticIconAnimation = view.tacticIcon };
            Animator icon = view.tacticIcon;
            (bool appears, bool disappears) Triggers() => (icon.GetBool(UniqueBonusController.AppearsTrigger), icon.GetBool(UniqueBonusController.DisappearsTrigger));
            var boosted = new CardUniqueBonusImpact(StaffTacticBonusAffectEnergy.None, StaffTacticBonusAffectTL.OnlyPlayer);
            controller.Enable();
            Assert.Equal((false, false), Triggers());

            controller.PlayerCardWithStaffBonusUsed("FIRST", boosted);
            Assert.Equal((true, false), Triggers());
            Assert.True(view.tacticPanel.activeSelf && !caption.enabled);
            // Two strengthened cards are now in play, so the icon is already there; ending FIRST
            // leaves SECOND and must not hide it either.
            controller.PlayerCardWithStaffBonusUsed("SECOND", boosted);
            Assert.Equal((false, false), Triggers());
            controller.PlayerCardEnded("FIRST");
            Assert.Equal((false, false), Triggers());
            controller.PlayerCardEnded("SECOND");
            Assert.Equal((false, true), Triggers());
            // The caption is back at once, while the chip's panel is switched off only when its
            // motion is over.
            Assert.True(caption.enabled);
            // the fade-out plays, then the chip is off the row
            for (int frame = 0; frame < 30; frame++)
                Engine.RunFrame(1f / 60f);
            // Thirty frames of 1/60 s make half a second, long enough for the motion to finish.
            Assert.False(view.tacticPanel.activeSelf);

            // THIRD is never ended by a card call, so the disappearance below can come only from
            // the match end.
            controller.PlayerCardWithStaffBonusUsed("THIRD", boosted);
            Assert.Equal((true, false), Triggers());
            m_Runner.onSimulationEnd.Invoke();
            Assert.Equal((false, true), Triggers());
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }
}
