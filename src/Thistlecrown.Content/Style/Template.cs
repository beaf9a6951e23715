namespace Thistlecrown.Content;

/// <summary>A named template, made when the content build gets to it.</summary>
public sealed record Template(string Name, Func<SceneObject> Make);

/// <summary>Lets a content source hand its templates to the build.</summary>
public static class TemplateRegistration
{
    extension(ContentBuild build)
    {
        public void Templates(BundleName bundle, params IEnumerable<Template> templates)
        {
            foreach (var template in templates) build.Add(bundle, template.Name, template.Make);
        }

        /// <summary>Adds a template that ships with the application, under its name in a folder such as "Prefabs".</summary>
        public void BuiltIn(string folder, Template template) => build.BuiltIn($"{folder}/{template.Name}", template.Make);
    }
}
