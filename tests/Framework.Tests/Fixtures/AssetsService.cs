namespace Sandrake.Assets;

/// <summary>A class in the framework's assets namespace, for naming categories.</summary>
public static class AssetsService;
