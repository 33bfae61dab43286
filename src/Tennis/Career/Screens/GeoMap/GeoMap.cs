using System.Numerics;
using Platform;
using Platform.UI;
using Tennis;

namespace UI;

/// <summary>The world map: its direct children are anchors named after the cities (city ids) where markers go.</summary>
public sealed class GeoMap : Component
{
    /// <summary>
    /// Puts <paramref name="target"/> on the anchor named <paramref name="childName"/> (and names it so); false when
    /// that anchor is missing or inactive. A rect target takes the anchor's anchors and position, and its marker's
    /// logo starts at the definition's logo position.
    /// </summary>
    public bool TryPlaceAt(string childName, GameObject target)
    {
        GameObject? child = gameObject.children.FirstOrDefault(c => c.name == childName);
        target.name = childName;
        if (child is null || !child.activeInHierarchy)
            return false;
        if (child.GetComponent<RectTransform>() is { } anchor && target.GetComponent<RectTransform>() is { } rect)
        {
            rect.anchorMin = anchor.anchorMin;
            rect.anchorMax = anchor.anchorMax;
            rect.anchoredPosition = anchor.anchoredPosition;
            // only a tournament marker has a logo to start at its place
            if (target.GetComponent<SimpleTournamentDefinitionViewModel>() is { } marker)
            {
                DataModel.TournamentDefinition? definition = marker.tournamentDefinition;
                marker.SetTournamentLogoInitialPositions(definition is null ? Vector2.Zero : new Vector2(definition.LogoXPosition, definition.LogoYPosition));
            }
        }
        else if (child.GetComponent<Transform>() is { } anchorTransform && target.GetComponent<Transform>() is { } targetTransform)
        {
            targetTransform.position = anchorTransform.position;
            targetTransform.rotation = anchorTransform.rotation;
        }
        return true;
    }
}
