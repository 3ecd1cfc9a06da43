using Nuzzleby.Game.Shell.Pool;

namespace Nuzzleby.Game.Shell.Effects;

/// <summary>A pooled particle effect by id, raised by <see cref="plusY"/> when played at a point.</summary>
public sealed record ParticleRow(string Id, RecycleTemplate Template, float plusY = 0, int poolSize = 5);

/// <summary>A pooled floating text by id, started <see cref="floatingTextY"/> above its point.</summary>
public sealed record FloatParticleRow(string Id, RecycleTemplate floatingTextParticle, float floatingTextY = 0);

/// <summary>A pooled swelling text by id, started <see cref="plusY"/> above its point.</summary>
public sealed record ScaleParticleRow(string Id, RecycleTemplate scaleTextParticle, float plusY = 0);
