namespace Thistlecrown.Widgets;

/// <summary>The base of icons that show a portrait. It has no behaviour of its own.</summary>
public class PortraitIcon : Component;
