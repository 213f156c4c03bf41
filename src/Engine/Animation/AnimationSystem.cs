namespace Engine.Animation;

/// <summary>
/// Advances every active animator and clip player once a frame, after the routines. Members join on activation
/// and leave on deactivation; the frame works from a snapshot, so events may switch objects off, destroy them
/// or start other animations. Those that join during a frame first move on the next one.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<IAnimated> members = new(EngineCapacity.Animated);
    private IAnimated[] snapshot = new IAnimated[EngineCapacity.Animated];

    /// <summary>Animators and clip players now advanced each frame.</summary>
    public int Count => members.Count;

    internal void Register(IAnimated member)
    {
        if (!member.InAnimationSystem)
        {
            member.InAnimationSystem = true;
            members.Add(member);
        }
    }

    internal void Unregister(IAnimated member)
    {
        if (member.InAnimationSystem)
        {
            member.InAnimationSystem = false;
            members.Remove(member);
        }
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        int count = members.Count;
        if (snapshot.Length < count)
        {
            snapshot = new IAnimated[Math.Max(count, snapshot.Length * 2)];
        }

        members.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var member = snapshot[i];
                if (member.InAnimationSystem)
                {
                    member.Advance(scaledDelta, unscaledDelta);
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
        }
    }
}
