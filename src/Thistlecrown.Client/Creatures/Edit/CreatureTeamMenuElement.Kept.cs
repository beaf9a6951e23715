namespace Thistlecrown.Client;

// The ten places that a team's page leaves when its window goes, for the next team's page to take up.
public sealed partial class CreatureTeamMenuElement : IKeepsForNext
{
    // In a class of their own, so that the page's declaration stays the one object that windows' declarations name when a game
    // started again puts what changes back as a new process has it.
    private static class Kept
    {
        /// <summary>The places left by the last team's page, with the template that they were made from.</summary>
        public static (SceneObject? Template, List<CreatureIcon> Places) Places = (null, []);
    }

    /// <summary>
    /// Leaves the page's places for the next team's page; its window is about to go. Each lets go of its creature's head, and every
    /// place that the next page takes up is shown by it anew, as a place new from its template is.
    /// </summary>
    public void LeaveForNext()
    {
        if (m_TeamItemElementList.Count == 0 || Owner.IsDestroyed) return;

        DestroyKeptPlaces();
        foreach (var icon in m_TeamItemElementList)
        {
            icon.LetHeadGo();
            icon.Owner.AttachTo(KeptForNext.Holder, keepWorld: false);
        }
        Kept.Places = (CreatureIcon.Panel.Load(), [.. m_TeamItemElementList]);
        m_TeamItemElementList.Clear();
    }

    /// <summary>A place that the last team's page left, put under this page's formation as a new place is; null if none is.</summary>
    private CreatureIcon? TakeKeptPlace()
    {
        var (template, places) = Kept.Places;
        if (places.Count == 0) return null;
        if (!ReferenceEquals(template, CreatureIcon.Panel.Load()) || !places.TrueForAll(place => KeptForNext.Holds(place.Owner)))
        {
            DestroyKeptPlaces();
            return null;
        }

        var taken = places[0];
        places.RemoveAt(0);
        UtilTransform.AttachTransForm(m_TrsCreatureCardParent, taken.Owner, SetTransformType.Default);
        return taken;
    }

    private static void DestroyKeptPlaces()
    {
        foreach (var place in Kept.Places.Places.Where(place => KeptForNext.Holds(place.Owner)).ToList()) place.Owner.DestroyNow();
        Kept.Places = (null, []);
    }
}
