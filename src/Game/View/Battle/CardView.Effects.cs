using Core;
using Engine.Host;
using View.Cards;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

public sealed partial class CardView
{
    /// <summary>Starts the element's combination effects for a fire, water, earth or three-of-a-kind combination.</summary>
    public void PlayEffect(Combination combination, EElement element)
    {
        if (combination is not (Combination.Fire or Combination.Water or Combination.Earth or Combination.Three))
            return;
        string name = element.ToString();
        if (EffMiddle is not null)
            ActiveParticleList.Add(ParticleEffects.Create(Host, "FX/Combination/Middle_" + name + "_Loop", EffMiddle));
        if (EffFront is not null)
        {
            ActiveParticleList.Add(ParticleEffects.Create(Host, "FX/Combination/Front_" + name + "_Loop", EffFront));
            ParticleEffects.Create(Host, "FX/Combination/Hit_" + name, EffFront);
        }
    }

    /// <summary>Ends the combination effects (at once, or letting them run out), then the particles marked for the timing.</summary>
    public void StopEffect(bool destroyAtOnce, ParticleDestroyTiming timing)
    {
        foreach (var effect in ActiveParticleList)
        {
            if (effect.State == LifeState.Destroyed)
                continue;
            if (destroyAtOnce)
            {
                effect.Active = false;
                effect.Destroy();
            }
            else
            {
                ParticleEffects.StopAll(effect);
            }
        }
        ActiveParticleList.Clear();
        if (timing == ParticleDestroyTiming.Invalid)
            return;
        foreach (var data in Node.GetComponentsInChildren<ParticleExtraData>(includeInactive: true))
            if (data.DestroyTiming.Contains(timing))
                data.Stop();
    }

    /// <summary>Clip event: a particle by path under the current pivot; a path ending in "_" takes the element's name.</summary>
    public EngineNode AddParticle(string path)
    {
        if (path.EndsWith('_'))
            path += Element.ToString();
        return ParticleEffects.Create(Host, path, instantiatePivot ?? Node);
    }

    /// <summary>Clip event: a copy of a view object under the current pivot.</summary>
    public void CreateObject(string template)
    {
        if (!Host.Templates.Exists(template))
            return;
        var copy = Host.Templates.Instantiate(template, instantiatePivot ?? Node);
        if (effectPivot == InstantiatePivot.EnemyFieldCardPos)
            copy.WorldPosition3 = Node.WorldPosition3;
        if (copy.GetComponent<ElementSelector>() is { } selector)
        {
            selector.SetElement((int)Element);
            selector.Enabled = false;
        }
    }

    /// <summary>Clip event: where the following objects of the clip are made.</summary>
    public void SetPivot(InstantiatePivot pivot)
    {
        effectPivot = pivot;
        instantiatePivot = pivot switch
        {
            InstantiatePivot.Back or InstantiatePivot.Body or InstantiatePivot.Front when (int)pivot < pivots.Length => pivots[(int)pivot],
            _ => RequestResource<EngineNode>("EnemyField") ?? Node.Parent ?? Node,
        };
    }

    private void AddBuffParticles(IEnumerable<Buff> buffs)
    {
        foreach (var buff in buffs)
            if (!string.IsNullOrEmpty(buff.Particle) && !buffParticles.Any(p => p.Name == buff.Particle))
                buffParticles.Add(CreateBuffParticle(buff.Particle));
    }

    private EngineNode CreateBuffParticle(string path)
    {
        var effect = ParticleEffects.Create(Host, path, EffFront ?? Node);
        var pivot = effect.GetComponent<ParticleExtraData>()?.Pivot;
        if (pivot == "Atk" && atkGlow is not null)
            effect.SetParent(atkGlow.Node);
        else if (pivot == "Rcv" && rcvGlow is not null)
            effect.SetParent(rcvGlow.Node);
        effect.Name = path;
        return effect;
    }
}
