namespace SilentTail.Game;

/// <summary>Small steps the combat scripts share.</summary>
internal static class Flash
{
    /// <summary>Off and on again in the same step, so an overlay, a flash or a sound starts from its beginning.</summary>
    public static void Restart(SceneObject o)
    {
        o.SetActive(false);
        o.SetActive(true);
    }

    /// <summary>
    /// Jumps a controller to a state unless it is already there: asked for every frame, the state
    /// plays on instead of being held at its first moment.
    /// </summary>
    public static void PlayOnce(AnimationController controller, string state)
    {
        if (controller.State != state) controller.Play(state);
    }
}
