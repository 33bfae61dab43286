/*
 * Checks that a chest reveal keeps the drawn currency amounts apart from the staff bonus, both on
 * the stage and in the recap. The constructor replaces the staff definitions with two gem agents
 * and one coin agent, and a test hires some of them before it shows the chest. ShowUntil then
 * walks the reveal to a step, where the amount, the bonus text and the staff beside it are read.
 * The bonus amounts come from the Earnings helper, while the hired staff decide which faces
 * appear.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Steps = Tennis.ChestInstanceEarningsAnimation.Steps;

namespace Tennis.Tests.Economy;

/// <summary>The chest reveal shows the contents' currencies as drawn and the staff bonus on top of them apart, with the staff who bring it.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class ChestRevealStaffBonusTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Popups");
    private readonly ChestRevealView m_Reveal;

    public ChestRevealStaffBonusTests()
    {
        TestTexts.RegisterEnglish(new() { ["ID_STAFF_UNIQUE_BONUS_BONUS"] = "Staff bonus +{0}" });
        StaffFaces.Load(m_Fixture.configuration);
        m_Fixture.configuration.m_StaffClassObject = new _Staff.StaffClassObject
        {
            m_Definitions =
            [
                ProgressionFixture.Staff("AGENT_HC_1", StaffCategory.PSYCHOLOGIST, 1, sc: 100, seconds: 60, weeks: 4, bonus: UniqueBonusCategory.REWARD_TOURNAMENT_HC, value: 10f),
                ProgressionFixture.Staff("AGENT_HC_2", StaffCategory.DOCTOR, 1, sc: 100, seconds: 60, weeks: 4, bonus: UniqueBonusCategory.REWARD_TOURNAMENT_HC, value: 20f),
                ProgressionFixture.Staff("AGENT_SC", StaffCategory.MASSEUR, 1, sc: 100, seconds: 60, weeks: 4, bonus: UniqueBonusCategory.REWARD_TOURNAMENT_SC, value: 5f),
            ],
        };
        // The resets follow the new definitions, so that lookups by id and the bonus manager work
        // from these three members and not from state an earlier test left.
        DataModelView.StaffClass.ResetForTests();
        UniqueBonusManager.ResetForTests();
        m_Reveal = ChestRevealView.Build(m_Canvas.gameObject, "ChestReveal");
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        QuenaroEngine.I18N.Unregister(null);
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Staff are hired an hour before the fixture's present time, so their hiring already lies in
    /// the past when the reveal looks for who brings a bonus.
    /// </summary>
    private void Hire(params string[] ids)
    {
        foreach (string id in ids)
            m_Fixture.inventory.HireStaff(DataModelView.StaffClass.GetById(id)!, m_Fixture.now.AddHours(-1));
    }

    /// <summary>
    /// Gems come first here but coins come first in the constructor, so the two are swapped on the
    /// way. The bonuses are set directly and not calculated from the staff values.
    /// </summary>
    private static DataModelView.ChestInstance.Earnings Earnings(int hc, int sc, int hcBonus, int scBonus)
        => new(sc, hc, 0, 0, [], [], []) { hcAmmountBonusStaff = hcBonus, scAmmountBonusStaff = scBonus };

    /// <summary>
    /// Does nothing when the reveal is already at the step. The limit of ten advances turns a step
    /// that never comes into a failed assertion instead of an endless loop.
    /// </summary>
    private string ShowUntil(Steps step)
    {
        for (int i = 0; i < 10 && m_Reveal.steps.currentStep != step; i++)
            m_Reveal.steps.ShowNext();
        Assert.Equal(step, m_Reveal.steps.currentStep);
        return m_Reveal.shownItem;
    }

    public static TheoryData<int, int, int, int> Contents => new()
    {
        { 100, 0, 20, 0 },
        { 0, 300, 0, 15 },
        { 100, 300, 20, 15 },
        { 100, 300, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void The_amounts_leave_the_bonus_out_and_the_bonus_shows_apart_with_its_staff(int hc, int sc, int hcBonus, int scBonus)
    {
        Hire("AGENT_HC_1", "AGENT_HC_2", "AGENT_SC");
        DataModelView.ChestInstance chest = new(DataModelView.ChestClass.GetById("ID_CHEST_SILVER_R1"), true, null);

        m_Reveal.Show(chest, Earnings(hc, sc, hcBonus, scBonus));

        if (hc > 0)
        {
            // Agents with values 10 and 20 are both hired for gems, so the stage must pick
            // AGENT_HC_2, the larger; without a bonus the text is empty and the staff id null.
            Assert.EndsWith("+" + hc, ShowUntil(Steps.HC));
            // the bonus beside the staff member who brings the most of it
            Assert.Equal(hcBonus > 0 ? ("Staff bonus +" + hcBonus, "AGENT_HC_2") : ("", null), m_Reveal.shownStaffBonus);
        }
        if (sc > 0)
        {
            Assert.EndsWith("+" + sc, ShowUntil(Steps.SC));
            Assert.Equal(scBonus > 0 ? ("Staff bonus +" + scBonus, "AGENT_SC") : ("", null), m_Reveal.shownStaffBonus);
        }
        ShowUntil(Steps.Recap);
        // The recap names the whole staff behind a bonus, where the stage names one. Gems are
        // expected before coins, and a currency without a bonus adds no entry.
        var expected = new List<(string, string, string)>();
        if (hcBonus > 0)
            expected.Add(("gem", "Staff bonus +" + hcBonus, "AGENT_HC_1 AGENT_HC_2"));
        if (scBonus > 0)
            expected.Add(("coin", "Staff bonus +" + scBonus, "AGENT_SC"));
        Assert.Equal(expected, m_Reveal.recapStaffBonuses.Select(b => (b.currency, b.text, string.Join(" ", b.staff))).ToList());
        // Only texts directly under an Amount object are taken, which keeps the bonus lines out;
        // the row 100, 300, 20, 15 must therefore give +100 and +300, not +120 and +315.
        Text[] amounts = m_Canvas.gameObject.Find("ChestReveal/Recap/Grid")!.GetComponentsInChildren<Text>().Where(t => t.gameObject.parent?.name == "Amount").ToArray();
        Assert.Equal(new[] { hc, sc }.Where(a => a > 0).Select(a => "+" + a), amounts.Select(t => t.text));
    }

    [Fact]
    public void The_staff_beside_a_bonus_wear_their_own_faces()
    {
        Hire("AGENT_HC_1", "AGENT_HC_2");
        DataModelView.ChestInstance chest = new(DataModelView.ChestClass.GetById("ID_CHEST_SILVER_R1"), true, null);

        m_Reveal.Show(chest, Earnings(100, 0, 20, 0));

        ShowUntil(Steps.HC);
        // Single also fails if the stage shows this member twice.
        StaffFaces.AssertWears(m_Canvas.gameObject.Find("ChestReveal")!.GetComponentsInChildren<RectTransform>().Single(r => r.name == "AGENT_HC_2").gameObject, Member("AGENT_HC_2"));
        ShowUntil(Steps.Recap);
        GameObject[] tiles = m_Canvas.gameObject.Find("ChestReveal/Recap/Grid/StaffBonus_gem/Staff")!.children.ToArray();
        Assert.Equal(["AGENT_HC_1", "AGENT_HC_2"], tiles.Select(t => t.name));
        foreach (GameObject tile in tiles)
            StaffFaces.AssertWears(tile, Member(tile.name));
    }

    private static DataModel.StaffClass Member(string id) => DataModelView.StaffClass.GetById(id)!._source!;
}
