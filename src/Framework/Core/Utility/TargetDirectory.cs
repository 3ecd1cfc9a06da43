namespace Sandrake.Utility;

/// <summary>The root a relative file path is resolved under.</summary>
public enum TargetDirectory
{
    Global = 0,
    DataPath = 1,
    PersistentDataPath = 2,
    Cache = 3,
    StreamingAssets = 4,
}
