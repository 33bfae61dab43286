using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// For a review picture of a card flying to the court: plays the player's first card once, at the first frame
/// from <see cref="PlayFrame"/> on at which his hand allows it, so that the screenshots' default run of 150
/// frames ends with the card in the air.
/// </summary>
public sealed class ReviewCardPlay : Component, IUpdatable
{
    public const int PlayFrame = 140;

    public static void Begin()
    {
        var go = new GameObject(nameof(ReviewCardPlay));
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<ReviewCardPlay>();
    }

    public void Update()
    {
        if (Time.frameCount < PlayFrame)
            return;
        if (GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { playerHand: { } hand } && hand.PlaySlot(0))
        {
            PlatformLog.Info($"ReviewCardPlay> The player's first card is played at frame {Time.frameCount}.");
            Destroy(gameObject);
        }
    }
}
