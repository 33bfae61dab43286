/*
 * Checks that views of game records hand the record's parts to the child views in their slots. A
 * test puts a view on a new GameObject, fills its slot fields through Holder, sets its value,
 * steps a frame and reads what the children now hold; the staff category test reads the Text
 * beside its view instead. The children draw nothing, so their value is the whole result. xunit
 * makes a new instance of the class for each test, so each has an m_Engine of its own.
 */
using DataModel;
using DataModelView;
using Platform;
using Platform.UI;
using UI;

namespace Tennis.Tests.UI;

public sealed class GameValueViewTests : IDisposable
{
    private readonly ViewFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    private sealed class IntView : ValueViewBase<int>
    {
        protected override void DoPerformUpdate() { }
    }

    private sealed class BoolView : ValueViewBase<bool>
    {
        protected override void DoPerformUpdate() { }
    }

    private sealed class TournamentView : ValueViewBase<TournamentInstance?>
    {
        protected override void DoPerformUpdate() { }
    }

    /// <summary>
    /// The slot fields take a transform while the assertions need the view on it, so both are made
    /// on one GameObject and the view comes back through the out parameter, whose declared type
    /// also settles T.
    /// </summary>
    private static RectTransform Holder<T>(string name, out T view) where T : Platform.Component, new()
    {
        var holder = new GameObject(name).AddComponent<RectTransform>();
        view = holder.gameObject.AddComponent<T>();
        return holder;
    }

    [Fact]
    public void EconomicsShowTheRecordsCurrenciesAndLevelsOrZeros()
    {
        var economics = new GameObject("Header").AddComponent<PlayerEconomicsView>();
        economics.m_DataExistBoolView = Holder("Exists", out BoolView exists);
        economics.m_SoftCurrency = Holder("Coins", out IntView coins);
        // The null entry is an empty slot: the gems beside it must still arrive.
        economics.m_HardCurrencys = [Holder("Gems", out IntView gems), null];
        economics.m_ExperienceLevel = Holder("Level", out IntView level);
        // The previous level is derived from the record's level: 7 must give 6 here, while without
        // a record it is 0 and not -1.
        economics.m_PreviousExperienceLevels = [Holder("Previous", out IntView previous)];
        var record = new DataModel.PlayerProfile();
        record.currency.softCurrency = 1250;
        record.currency.hardCurrency = 40;
        record.currency.experienceLevel = 7;
        economics.value = record;
        m_Engine.frames.Step();
        Assert.Equal((true, 1250, 40, 7, 6), (exists.value, coins.value, gems.value, level.value, previous.value));

        economics.value = null;
        m_Engine.frames.Step();
        Assert.Equal((false, 0, 0, 0, 0), (exists.value, coins.value, gems.value, level.value, previous.value));
    }

    [Fact]
    public void AnEarningShowsItsTotals()
    {
        var view = new GameObject("Earning").AddComponent<PlayerEarningView>();
        view.m_Sc = Holder("Coins", out IntView coins);
        view.m_Hcs = [Holder("Gems", out IntView gems)];
        view.m_DataExistBoolView = Holder("Exists", out BoolView exists);
        view.value = new DataModel.PlayerProfile.PlayerEarning().SetSoftCurrency(300).SetHardCurrency(5);
        m_Engine.frames.Step();
        Assert.Equal((true, 300, 5), (exists.value, coins.value, gems.value));
    }

    [Fact]
    public void ATournamentReachesTheViewsOfEveryTransform()
    {
        var view = new GameObject("Tournament").AddComponent<TournamentInstanceView2>();
        view.m_TournamentInstances = [Holder("A", out TournamentView a), Holder("B", out TournamentView b)];
        var tournament = new TournamentInstance(new Tournament());
        view.value = tournament;
        m_Engine.frames.Step();
        // Same compares references: both views must hold this very tournament, not an equal one.
        Assert.Same(tournament, a.value);
        Assert.Same(tournament, b.value);
    }

    private sealed class ChestView : ValueViewBase<DataModelView.ChestInstance?>
    {
        protected override void DoPerformUpdate() { }
    }

    [Fact]
    public void TournamentEarningsMakeTheirChestOnceBothValuesAreThere()
    {
        var view = new GameObject("Reward").AddComponent<TournamentInstanceEarningsView>();
        view.m_PlayerChestInstanceViews = [Holder("Chest", out ChestView chest)];
        var earnings = new TournamentInstance.Earnings(new Tournament.Earnings { chestClassId = "CHEST_SILVER" });
        // Only the first of the two values is set, so this frame must pass without making a chest.
        view.value = earnings;
        m_Engine.frames.Step();
        Assert.Null(chest.value);

        view.value2 = new DataModelView.PlayerProfile(new DataModel.PlayerProfile());
        m_Engine.frames.Step();
        Assert.Equal("CHEST_SILVER", chest.value?.chestClassId);
        Assert.Equal("", chest.value!.m_OverrideIconId);
    }

    [Fact]
    public void AStaffCategoryShowsItsTranslatedName()
    {
        // The format is the bare placeholder, so the text comes out as the translated name and
        // nothing else.
        TestTexts.RegisterEnglish(new Dictionary<string, string> { ["ID_STAFF_FITNESS_TRAINER"] = "Fitness trainer", ["ID_ONLY"] = "{0}" });
        var go = new GameObject("Staff");
        Text text = go.AddComponent<Text>();
        var view = go.AddComponent<I18NTextStaffCategoryView>();
        view.m_FormatID = "ID_ONLY";
        view.value = StaffCategory.FITNESS_TRAINER;
        try
        {
            m_Engine.frames.Step();
            Assert.Equal("Fitness trainer", text.text);
        }
        finally
        {
            // This runs even when the assertion throws, so a failure here does not skip the
            // unregistering.
            QuenaroEngine.I18N.Unregister(null);
        }
    }
}
