using Voyalume.Platform.Nodes;

namespace Voyalume.Services;

/// <summary>
/// The rule of the app-wide components: the first copy registers itself; a later copy in the same
/// scene destroys its own object. A copy left behind by another (finished) scene gives way.
/// </summary>
public static class SingleInstance
{
    /// <summary>Registers <paramref name="self"/> in <paramref name="slot"/>, or destroys its object; true when registered.</summary>
    public static bool Claim<T>(ref T? slot, T self) where T : Component
    {
        if (slot != null && slot != self && !slot.IsDestroyed && slot.Node.Scene == self.Node.Scene)
        {
            self.Scene.Destroy(self.Node);
            return false;
        }
        slot = self;
        return true;
    }

    /// <summary>Registers <paramref name="service"/> with the scene's services unless something
    /// (a test's double, say) is registered there already.</summary>
    public static void Offer<T>(Scene scene, T service) where T : class
    {
        if (scene.Services.Get<T>() == null) scene.Services.With(service);
    }
}
