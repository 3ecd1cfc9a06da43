using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Graphics;

/// <summary>The sun of a scene: one warm directional light that casts the shadows, and a sky and ground fill.</summary>
public sealed class Lighting : Component
{
    /// <summary>Where the light travels, in the world.</summary>
    public Vector3 Direction { get; set; } = Vector3.Normalize(new Vector3(0.45f, -1f, 0.55f));

    public Colour KeyColour { get; set; } = Colour.Hex("#FFF0DC");

    public float KeyIntensity { get; set; } = 0.6f;

    /// <summary>Ambient light from above.</summary>
    public Colour SkyFill { get; set; } = Colour.Hex("#C9DDF5");

    /// <summary>Ambient light from below, bounced off the floor.</summary>
    public Colour GroundFill { get; set; } = Colour.Hex("#E8CFC4");

    public float FillIntensity { get; set; } = 0.68f;

    public float ShadowStrength { get; set; } = 0.35f;

    /// <summary>The half-size in metres of the square the shadows cover, around the shadow centre.</summary>
    public float ShadowExtent { get; set; } = 9;

    public Vector3 ShadowCenter { get; set; }

    protected internal override void OnEnable() => World.Graphics.Add(this);

    protected internal override void OnDisable() => World.Graphics.Remove(this);
}
