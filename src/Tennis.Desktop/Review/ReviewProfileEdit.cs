using _Router;

namespace Tennis.Desktop;

/// <summary>
/// The profile edit's review request: "/home/ftue/createProfile/create#review" opens "Edit your player" as the
/// profile's gear does, through the world map's profile step.
/// </summary>
public static class ReviewProfileEdit
{
    /// <summary>The request to dispatch for <paramref name="request"/>, or null when it is not the profile edit's.</summary>
    public static Request? RequestFor(Request request)
    {
        if (request.url != CreateProfileFlowNEW.EditRoute + ReviewStaff.ReviewHash)
            return null;
        PersistentData.Instance.EditPlayerFromPlayerProfile = true;
        return new Request(CreateProfileFlowNEW.EditRoute);
    }
}
