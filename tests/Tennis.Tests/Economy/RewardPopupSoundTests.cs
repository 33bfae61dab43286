/*
 * Checks that each sound hook of the sponsors and special-offer popups plays the expected sound
 * ids, and that the shipped audio table has a row for each of those ids. The cases are names
 * rather than delegates: the data is static, while the popups belong to the test instance, so Hook
 * turns a name into the method on the popup built in the constructor.
 */
using Platform;
using Platform.UI;
using Tennis.Tests.App;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

/// <summary>The sounds the offer, discount and daily-reward popups play at their moments, hook by hook.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class RewardPopupSoundTests : IDisposable
{
    private readonly BankFixture m_Bank = new();
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Popups");
    private readonly SponsorsAppFlowView m_Sponsors;
    private readonly SpecialOfferPopup m_Offer;

    public RewardPopupSoundTests()
    {
        m_Sponsors = SponsorsAppFlowView.Build(m_Canvas.gameObject, "Sponsors");
        m_Offer = SpecialOfferPopup.Build(m_Canvas.gameObject, "SpecialOffer");
    }

    /// <summary>
    /// The popups are destroyed with their canvas before the bank's services go.
    /// </summary>
    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        m_Bank.Dispose();
    }

    /// <summary>
    /// One row for each hook, with its sounds in the order they are played. The popup's appearance
    /// is the one hook that plays two, its effect and then its music.
    /// </summary>
    public static TheoryData<string, string[]> Hooks => new()
    {
        { "PlaySoundSponsorZazededAppears", ["ID_AUDIO_DAILY_REWARD_SPONSOR_ZAZEDED_APPEARS"] },
        { "PlaySoundCloseAppears", ["ID_AUDIO_DAILY_REWARD_CLOSE_APPEARS"] },
        { "PlaySoundBlockAppears", ["ID_AUDIO_DAILY_REWARD_BLOCK_APPEARS"] },
        { "PlaySoundBlockMoves", ["ID_AUDIO_DAILY_REWARD_BLOCK_MOVES"] },
        { "PlaySoundBlockPositionned", ["ID_AUDIO_DAILY_REWARD_BLOCK_POSITIONNED"] },
        { "PlaySoundRewardMoves", ["ID_AUDIO_DAILY_REWARD_MOVES"] },
        { "PlaySoundRewardMoveCompletedSC", ["ID_AUDIO_DAILY_REWARD_MOVES_COMPLETED_SC"] },
        { "PlaySoundRewardMoveCompletedHC", ["ID_AUDIO_DAILY_REWARD_MOVES_COMPLETED_HC"] },
        { "LaunchAudioZazededAppears", ["ID_STARTER_PACK_ZAZEDED_APPEARS"] },
        { "LaunchAudioZazededDisappears", ["ID_STARTER_PACK_ZAZEDED_DISAPPEARS"] },
        { "LaunchAudioPopupAppears", ["ID_STARTER_PACK_POPUP_APPEARS", "ID_STARTER_PACK_POPUP_MUSIC"] },
        { "OnMaybeLaterAppears", ["ID_STARTER_PACK_BUTTON_LATER_POPUP_APPEARS"] },
    };

    /// <summary>
    /// Three of the sponsors' hooks sit on its credit event, not on the view itself. The last arm
    /// takes every name not listed above it, so a row added to Hooks needs an arm of its own here;
    /// otherwise it would run OnMaybeLaterAppears and fail on the wrong sound.
    /// </summary>
    private Action Hook(string name) => name switch
    {
        "PlaySoundSponsorZazededAppears" => m_Sponsors.PlaySoundSponsorZazededAppears,
        "PlaySoundCloseAppears" => m_Sponsors.PlaySoundCloseAppears,
        "PlaySoundBlockAppears" => m_Sponsors.PlaySoundBlockAppears,
        "PlaySoundBlockMoves" => m_Sponsors.PlaySoundBlockMoves,
        "PlaySoundBlockPositionned" => m_Sponsors.PlaySoundBlockPositionned,
        "PlaySoundRewardMoves" => m_Sponsors.m_CreditEvent.PlaySoundRewardMoves,
        "PlaySoundRewardMoveCompletedSC" => m_Sponsors.m_CreditEvent.PlaySoundRewardMoveCompletedSC,
        "PlaySoundRewardMoveCompletedHC" => m_Sponsors.m_CreditEvent.PlaySoundRewardMoveCompletedHC,
        "LaunchAudioZazededAppears" => m_Offer.LaunchAudioZazededAppears,
        "LaunchAudioZazededDisappears" => m_Offer.LaunchAudioZazededDisappears,
        "LaunchAudioPopupAppears" => m_Offer.LaunchAudioPopupAppears,
        _ => m_Offer.OnMaybeLaterAppears,
    };

    [Theory]
    [MemberData(nameof(Hooks))]
    public void Each_hook_plays_its_sound_and_the_sound_table_has_it(string hook, string[] sounds)
    {
        // Recording starts after the popups were built, so a sound played during building can't
        // enter the list.
        using var audio = new RecordingAudio();

        Hook(hook)();

        // The whole list is compared, so an extra sound, a missing one or another order fails.
        Assert.Equal(sounds, audio.played);
        // An id that is played but has no row in the shipped table fails here, which catches a
        // misspelt id that the recorder alone would accept.
        var table = BuiltInConfiguration.Load<DataModel.AudioConfigurationObject>("default.Audio.asset")!;
        Assert.All(sounds, id => Assert.Contains(table.m_Definitions, row => row.audioID == id));
    }
}
