namespace Thistlecrown.Content;

/// <summary>
/// A named template, made when the content build gets to it. One made from a client's declaration also knows its bundle, which the
/// registration checks.
/// </summary>
public sealed record Template(string Name, Func<SceneObject> Make)
{
    /// <summary>The bundle that the client's declaration names; null for a template that no declaration names.</summary>
    public BUNDLELIST? Bundle { get; init; }
}

/// <summary>Lets a content source hand its templates to the build.</summary>
public static class TemplateRegistration
{
    extension(ContentBuild build)
    {
        /// <summary>Adds templates to a bundle; one whose declaration names another bundle is a fault of the build.</summary>
        public void Templates(BundleName bundle, params IEnumerable<Template> templates)
        {
            foreach (var template in templates)
            {
                if (template.Bundle is { } declared && declared.ToString() != bundle.Text)
                    build.Fail($"{bundle}/{template.Name}: the client declares it in {declared}");
                build.Add(bundle, template.Name, template.Make);
            }
        }

        /// <summary>Adds templates made from the client's declarations, each to the bundle that its declaration names.</summary>
        public void Templates(params IEnumerable<Template> templates)
        {
            foreach (var template in templates)
            {
                if (template.Bundle is { } declared) build.Add(declared, template.Name, template.Make);
                else build.Fail($"{template.Name}: no declaration names its bundle");
            }
        }

        /// <summary>Adds a template that ships with the application, under its name in a folder such as "Prefabs".</summary>
        public void BuiltIn(string folder, Template template) => build.BuiltIn($"{folder}/{template.Name}", template.Make);
    }
}
