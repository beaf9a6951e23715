using Thistlecrown.Client;
using Thistlecrown.Content;
using Thistlecrown.Engine;

namespace Thistlecrown.Journeys;

public sealed class PuppetTests : Journey
{
    [Fact]
    public void TheRosterHasDistinctIdsAndThoseThatTheTutorialNames()
    {
        var keys = Roster.Forms.ToDictionary(form => form.TemplateId, form => form.Key.ToString());

        Assert.Distinct(keys.Values);
        Assert.Equal(["Nami4", "Toir2", "Brigit6"], [keys[2064], keys[3162], keys[4182]]);
        Assert.Equal([36001, 37001, 38001], Roster.Champions.Select(family => family.Forms.Single().TemplateId));
    }

    [Fact]
    public void EveryModelLoadsByItsNameWithWhatTheBattleLooksFor() => OnStage(player =>
    {
        string[] children = ["MeshRender/CameraPosition", "MeshRender/CameraPosition1", "HPBar", "CharStatePanel", "Battle_Shadow"];
        string[] clips = ["Attack", "Skill1", "Skill2", "Skill3", "Move", "Idle", "Death", "Damage", "Stand", "Win", "Stun"];
        foreach (var form in Roster.All.SelectMany(CreatureArt.LooksOf))
        {
            var model = UIResourceMgr.CreateCreatureModel(form.Resource, "", null, SetTransformType.IgnoreValue)!;

            Assert.All(children, path => Assert.NotNull(model.Child(path)));
            Assert.Equal(clips, model.Child("MeshRender")!.Get<ClipPlayer>()!.States.Select(state => state.Name));
            Assert.All(model.AllBelow<SpriteView>(true), view => Assert.InRange(view.SortingOrder, 0, 99));
            Assert.NotNull(UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, form.Icon));
            model.DestroyNow();
        }
    });

    [Fact]
    public void AFaceShowsOneExpressionAtATimeAndEndsCalm() => OnStage(player =>
    {
        var model = UIResourceMgr.CreateCreatureModel(Roster.Rowan.AtGrade(1).Resource, "", null, SetTransformType.IgnoreValue)!;
        var clips = model.Child("MeshRender")!.Get<ClipPlayer>()!;
        var head = model.Child("MeshRender/Figure/Body/Head")!;
        var seen = new HashSet<Bone>();
        foreach (var state in clips.States.OrderBy(state => state.Name == "Stand"))
        {
            clips.Play(state.Name);
            for (state.Time = 0; state.Time < state.Length; state.Time += 0.03f)
            {
                clips.Pose();
                seen.Add(Assert.Single(Face.Moods, mood => head.Child(mood.ToString())!.LocalScale.Y != 0));
            }
        }

        Assert.Equal(Face.Moods, seen.Order());
        Assert.Equal(1, head.Child(nameof(Bone.Calm))!.LocalScale.Y);
    });
}
