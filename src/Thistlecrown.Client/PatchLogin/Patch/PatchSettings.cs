namespace Thistlecrown.Client;

/// <summary>The outside addresses of the patch scene. An empty one is never contacted.</summary>
public static class PatchSettings
{
    public const string VersionHostKey = "content.versionHost";
    public const string VersionFilePath = "ThistlecrownVersion/AndroidVersion.txt";

    /// <summary>The host, with its port, that serves the version file.</summary>
    public static string VersionHost => Settings.Get(VersionHostKey);

    /// <summary>A service that answers with the caller's address as plain text.</summary>
    public static string WhatIsMyIpAddress => Settings.Get("address.whatIsMyIp");

    /// <summary>The word that marks the production download host.</summary>
    public static string ProductionHost => Settings.Get("content.productionHost");

    public static string PictureAddress => Settings.Get("address.picture");
}
