/*
 * Keeps track of two cameras, the meta scene's and the stage's, and publishes the chosen one as
 * CurrentCamera. Initialize stores the meta camera and selects the stage side, even before a stage
 * camera is known. A stage scene's LevelCamera hands its camera in on waking. The state is static
 * and can outlast a scene, so nodes are checked before they are switched.
 */
using Nuzzleby.Engine.Graphics;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>Switches between the meta scene's camera and the current stage's camera.</summary>
public static class CameraSystem
{
    static Camera? _currentCamera;
    static bool _usingMetaSceneCamera;
    static Camera? _metaSceneCamera;
    static Camera? _levelCamera;

    public static event Action<Camera?>? OnCameraChanged;

    public static Camera? CurrentCamera
    {
        get => _currentCamera;
        private set
        {
            // Choosing the same camera again raises nothing. The field is written before the
            // event, so handlers that read CurrentCamera see the new one.
            if (ReferenceEquals(_currentCamera, value)) return;
            _currentCamera = value;
            OnCameraChanged?.Invoke(value);
        }
    }

    public static bool UsingMetaSceneCamera => _usingMetaSceneCamera;

    public static void Initialize(Camera? metaSceneCamera)
    {
        _metaSceneCamera = metaSceneCamera;
        UseLevelCamera();
    }

    public static void UseLevelCamera()
    {
        _usingMetaSceneCamera = false;
        if (Alive(_levelCamera)) _levelCamera!.Node.SetActive(true);
        if (Alive(_metaSceneCamera)) _metaSceneCamera!.Node.SetActive(false);
        CurrentCamera = _levelCamera;
    }

    public static void UseMetaSceneCamera()
    {
        _usingMetaSceneCamera = true;
        if (Alive(_metaSceneCamera)) _metaSceneCamera!.Node.SetActive(true);
        if (Alive(_levelCamera)) _levelCamera!.Node.SetActive(false);
        CurrentCamera = _metaSceneCamera;
    }

    public static void SetLevelCamera(Camera camera)
    {
        _levelCamera = camera;
        // A camera that arrives while the meta camera is in use is stored but switched off, until
        // UseLevelCamera turns it on.
        camera.Node.SetActive(!_usingMetaSceneCamera);
        if (!_usingMetaSceneCamera) CurrentCamera = camera;
    }

    static bool Alive(Camera? camera) => camera is { IsDestroyed: false, Node.IsDestroyed: false };
}

/// <summary>Put on a stage scene's camera: hands it to the camera system when the scene wakes.</summary>
public sealed class LevelCamera : Nuzzleby.Engine.Scenes.Component
{
    protected override void Awake()
    {
        if (Node.GetComponent<Camera>() is { } camera) CameraSystem.SetLevelCamera(camera);
    }
}
