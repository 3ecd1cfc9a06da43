using Nuzzleby.Engine.Scenes;

namespace Valentine;

public enum ObjectType
{
    Good = 0,
    Bad = 1,
    Fight = 2,
}

/// <summary>A thing a present may hold, of a kind; it makes its shown copy from a template and hides itself.</summary>
public sealed class XrayObject : Component
{
    public ScaneObject? template;
    public Node? goodObject;
    public ObjectType objectType;

    public void Initialize(ObjectType objectType)
    {
        this.objectType = objectType;
        goodObject = template?.Generate();
        Off();
    }

    public void On() => Node.SetActive(true);

    public void Off() => Node.SetActive(false);
}
