using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>
/// The base of every view of the UI frame: addressed by id, opened with a property bag and closed, with named child
/// objects it can look up.
/// </summary>
public abstract class UIFrameComponent : Component
{
    readonly List<(string Id, Node Node)> named = [];
    Action? onOpen;
    UIFrame? _uiFrame;
    UIProperties? _openProperties;
    bool _opened;

    public string Id { get; init; } = "";

    public bool IsOpened => _opened;

    /// <summary>Raised after each open; a handler added while the view is open runs at once as well.</summary>
    public event Action OnOpen
    {
        add
        {
            if (_opened) value();
            onOpen += value;
        }
        remove => onOpen -= value;
    }

    public event Action? OnClose;

    /// <summary>The frame above this view; when there is none the view logs the error and destroys itself.</summary>
    public UIFrame? UIFrame
    {
        get
        {
            if (_uiFrame is { IsDestroyed: false }) return _uiFrame;
            _uiFrame = Node.GetComponentInParent<UIFrame>();
            if (_uiFrame is null)
            {
                World.Log.Error("UIFrameComponent should have UIFrame in its parent!");
                Node.Destroy();
            }
            return _uiFrame;
        }
    }

    public void Name(string id, Node node) => named.Add((id, node));

    public Node? Find(string id)
    {
        foreach (var (key, node) in named)
            if (key == id) return node;
        return null;
    }

    public virtual void Initialize() { }

    protected virtual void OpenImpl(UIProperties? properties) { }

    protected virtual void CloseImpl() { }

    public void Open(UIProperties? properties)
    {
        _opened = true;
        _openProperties?.Release();
        _openProperties = properties;
        OpenImpl(properties);
        onOpen?.Invoke();
    }

    public void Close()
    {
        if (!_opened) return;
        _opened = false;
        _openProperties?.Release();
        _openProperties = null;
        CloseImpl();
        OnClose?.Invoke();
    }
}

/// <summary>A full-screen view; one is current at a time.</summary>
public abstract class UIScreen : UIFrameComponent
{
}

/// <summary>An overlay shown beside the current screen; it animates itself in on open and out on close.</summary>
public abstract class UIPanel : UIFrameComponent
{
}
