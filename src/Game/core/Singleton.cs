using Kidloom.Engine.Hosting;

namespace KidloomKit;

/// <summary>
/// Base of the scene-wide managers. <see cref="instance"/> finds the one active component of type T
/// in the loaded scenes on first use, and again after the cached one was destroyed (a scene change).
/// Nothing here creates, keeps alive or destroys the manager: it is placed in a scene.
/// </summary>
public abstract class Singleton<T> : MonoBehaviour where T : Singleton<T>
{
    private static T? s_instance;

    // Built once: a scene without the manager is asked on every drag frame, and each ask logs.
    private static readonly string s_missing = "An instance of " + typeof(T).FullName + " is needed in the scene, but there is none.";

    // A fresh engine (a new host, the next test) must not hand out the manager of the last one.
    static Singleton() => EngineLoop.AddResetHandler(static () => s_instance = null);

    public static T? instance
    {
        get
        {
            if (s_instance == null)
            {
                s_instance = Object.FindFirstObjectByType<T>();
                if (s_instance == null)
                {
                    Debug.LogError(s_missing);
                    return null;
                }
            }
            return s_instance;
        }
    }

    /// <summary>True when an instance exists, without logging the missing-manager error.</summary>
    public static bool exists
    {
        get
        {
            if (s_instance == null) s_instance = Object.FindFirstObjectByType<T>();
            return s_instance != null;
        }
    }
}
