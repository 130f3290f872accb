/*
 * Plays one pooled burst of paint: Factory takes it from the pool, OnSpawned places, colours and
 * starts it, and hiding the node disposes it.
 */
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;

namespace Tambrel.Gameplay.Coloring;

/// <summary>A burst of droplets in the colour just used. It returns to its pool when it is hidden.</summary>
public sealed class PaintParticles : Node, IPoolable, IDisposable
{
    private IMemoryPool? _memoryPool;

    public required ParticleSystem PaintParticleSystem { get; init; }

    public void Dispose()
    {
        if (PaintParticleSystem.IsPlaying)
            PaintParticleSystem.Stop();
        // OnDespawned clears the pool, so if both a caller and OnHidden dispose the burst, it is
        // not returned twice.
        _memoryPool?.Despawn(this);
    }

    public void OnDespawned() => _memoryPool = null;

    protected override void OnHidden() => Dispose();

    private void OnSpawned(Vector2 position, Color color, IMemoryPool pool)
    {
        _memoryPool = pool;
        WorldPosition = position;
        // The colour is set before Play, so that the first droplets already have it.
        PaintParticleSystem.StartColors = [color];
        PaintParticleSystem.Play();
    }

    /// <summary>Takes bursts from their pool.</summary>
    public sealed class Factory(Pool<PaintParticles> pool)
    {
        public PaintParticles Create(Vector2 position, Color color)
        {
            var particles = pool.Take();
            particles.OnSpawned(position, color, pool);
            return particles;
        }
    }
}
