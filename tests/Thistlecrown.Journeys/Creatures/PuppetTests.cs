/*
 * Checks the creature roster first as plain data and then through the models that it names. The
 * first test needs no game, while the other two run inside OnStage and load models with
 * UIResourceMgr. Both of those expect the same tree, in which the MeshRender child holds the
 * ClipPlayer that moves the body.
 */
namespace Thistlecrown.Journeys;

/// <summary>Every creature's model has what the game looks for in it.</summary>
public sealed class PuppetTests : Journey
{
    [Fact]
    public void The_roster_has_distinct_ids_and_those_that_the_tutorial_names()
    {
        // ToDictionary throws on a repeated TemplateId, so the ids are proved distinct here and
        // the keys' names by the next assertion.
        var keys = Roster.Forms.ToDictionary(form => form.TemplateId, form => form.Key.ToString());

        Assert.Distinct(keys.Values);
        Assert.Equal(["Nami4", "Toir2", "Brigit6"], [keys[2064], keys[3162], keys[4182]]);
        Assert.Equal([36001, 37001, 38001], Roster.Champions.Select(family => family.Forms.Single().TemplateId));
    }

    [Fact]
    public void Every_model_loads_by_its_name_with_what_the_battle_looks_for() => OnStage(player =>
    {
        string[] children = ["MeshRender/CameraPosition", "MeshRender/CameraPosition1", "HPBar", "CharStatePanel", "Battle_Shadow"];
        string[] clips = ["Attack", "Skill1", "Skill2", "Skill3", "Move", "Idle", "Death", "Damage", "Stand", "Win", "Stun"];
        foreach (var form in Roster.All.SelectMany(CreatureArt.LooksOf))
        {
            var model = UIResourceMgr.CreateCreatureModel(form.Resource, "", null, SetTransformType.IgnoreValue)!;

            Assert.All(children, path => Assert.NotNull(model.Child(path)));
            // The comparison goes by order too: a clip that is missing, added or moved fails it.
            Assert.Equal(clips, model.Child("MeshRender")!.Get<ClipPlayer>()!.States.Select(state => state.Name));
            Assert.All(model.AllBelow<SpriteView>(true), view => Assert.InRange(view.SortingOrder, 0, 99));
            Assert.NotNull(UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, form.Icon));
            model.DestroyNow();
        }
    });

    [Fact]
    public void A_face_shows_one_expression_at_a_time_and_ends_calm() => OnStage(player =>
    {
        var model = UIResourceMgr.CreateCreatureModel(Roster.Rowan.AtGrade(1).Resource, "", null, SetTransformType.IgnoreValue)!;
        var clips = model.Child("MeshRender")!.Get<ClipPlayer>()!;
        var head = model.Child("MeshRender/Figure/Body/Head")!;
        var seen = new HashSet<Bone>();
        // False sorts before true, so "Stand" is played last and its final pose is what the
        // closing assertion on Calm sees.
        foreach (var state in clips.States.OrderBy(state => state.Name == "Stand"))
        {
            clips.Play(state.Name);
            // The time is set by hand and posed without waiting for frames. A clip of one second
            // is sampled about 34 times, at 0, 0.03, 0.06 and so on.
            for (state.Time = 0; state.Time < state.Length; state.Time += 0.03f)
            {
                clips.Pose();
                // A mood counts as shown when its height is not zero. Single fails both on a blank
                // face and on two moods at once.
                seen.Add(Assert.Single(Face.Moods, mood => head.Child(mood.ToString())!.LocalScale.Y != 0));
            }
        }

        Assert.Equal(Face.Moods, seen.Order());
        Assert.Equal(1, head.Child(nameof(Bone.Calm))!.LocalScale.Y);
    });
}
