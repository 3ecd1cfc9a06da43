using System.Numerics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Engine.Particles;

/// <summary>
/// One particle to draw this frame, in world space. A billboard faces the camera, is <see cref="Size"/> metres
/// across and turned by <see cref="Rotation"/> degrees about the view axis; a mesh particle is scaled by
/// <see cref="Size"/> and turned by <see cref="Orientation"/>. The colour multiplies the picture or the mesh's.
/// </summary>
public struct ParticleInstance
{
    public Vector3 Position;
    public float Size;
    public float Rotation;
    public Quaternion Orientation;
    public Colour Colour;
}
