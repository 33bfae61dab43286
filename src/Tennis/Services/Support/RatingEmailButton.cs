namespace Tennis;

/// <summary>The feedback e-mail of the rating question: a support e-mail whose subject ends with "-R" and the stars given.</summary>
public sealed class RatingEmailButton : CustomSupportEmailButton
{
    public int rating;

    public override string GetSubject() => base.GetSubject() + "-R" + rating;
}
