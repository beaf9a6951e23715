/*
 * Registers a small form template with one chosen flaw and compares the message of the exception
 * that ContentBuild.Run throws with the expected one. FormWith plants the flaw, and Form and
 * FormRow supply the fields it can leave unset.
 */
namespace Thistlecrown.Journeys;

/// <summary>The content build must refuse what the game would trip over.</summary>
public sealed class ContentBuildTests : Journey
{
    [Theory]
    [InlineData("whole", null)]
    [InlineData("field", "Forms/Form: Form.Title on Form/Hidden is not set")]
    [InlineData("element", "Forms/Form: Form.Rows[0] on Form/Hidden is not set")]
    [InlineData("record", "Forms/Form: Form.Rows[0].Icon on Form/Hidden is not set")]
    [InlineData("link", "Forms/Form refers to the Thistlecrown.Engine.Sound Sounds/ding, which nothing makes")]
    [InlineData("twice", "Forms/Form is made twice")]
    public void A_faulty_template_fails_the_build(string flaw, string? fault) => Isolated(() =>
    {
        var build = new ContentBuild();
        build.Template("Forms", () => FormWith(flaw));
        if (flaw == "twice") build.Template("Forms", () => FormWith(flaw));

        // Record.Exception gives null when nothing is thrown, which is what "whole" expects. There
        // Optional and SetLater are unset too, so a nullable field and a RunTime field must pass.
        Assert.Equal(fault, Record.Exception(() => build.Run([]))?.Message);
    });

    private static SceneObject FormWith(string flaw)
    {
        var form = SceneObject.Draft("Form").AddChild("Hidden").Add<Form>();
        // The form sits on an inactive child, so the faults are found only if the check looks
        // below inactive objects as well.
        form.Owner.Active = false;
        form.Rows = [flaw == "element" ? null! : flaw == "record" ? new() : new() { Icon = form.Owner }];
        if (flaw != "field") form.Title = form.Owner;
        if (flaw == "link") form.Optional = Asset.Link<Sound>("Sounds", "ding");
        return form.Owner.Root;
    }

    public sealed class Form : Component
    {
        public SceneObject Title;
        public List<FormRow> Rows;
        public Sound? Optional;
        [RunTime] public SceneObject SetLater;
    }

    [Stored]
    public sealed class FormRow
    {
        public SceneObject Icon;
    }
}
