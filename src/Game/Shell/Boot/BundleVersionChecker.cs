using Nuzzleby.Engine;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>The build's version code, read from the text resource the build writes, for the log.</summary>
public static class BundleVersionChecker
{
    public const string ClassName_Android = "CurrentBundleVersion_Android";
    public const string TargetCodeFile_Android = "Assets/Resources/CurrentBundleVersion_Android.txt";
    public const string ClassName_iOS = "CurrentBundleVersion_iOS";
    public const string TargetCodeFile_iOS = "Assets/Resources/CurrentBundleVersion_iOS.txt";

    public static string CurrentBuildVersionCode { get; private set; } = "";

    public static void Initialize(World world) => CurrentBuildVersionCode = world.Resources.ReadText(ClassName_Android)?.Trim() ?? "";
}
