namespace KidloomKit;

/// <summary>
/// Base of the scene-wide managers. <see cref="instance"/> finds the one active component of type T
/// in the loaded scenes on first use, and again after the cached one was destroyed (a scene change).
/// Nothing here creates, keeps alive or destroys the manager: it is placed in a scene.
/// </summary>
public abstract class Singleton<T> : MonoBehaviour where T : Singleton<T>
{
    private static T? m_instance;

    // A fresh engine (a restart, each test world) has none of the old objects: forget the cached one,
    // or a manager of the old world would keep answering for the new one.
    static Singleton() => Kidloom.Engine.Hosting.EngineLoop.AddResetHandler(() => m_instance = null);

    public static T? instance
    {
        get
        {
            if (m_instance == null)
            {
                m_instance = Object.FindFirstObjectByType<T>();
                if (m_instance == null)
                {
                    Debug.LogError("An instance of " + typeof(T).FullName + " is needed in the scene, but there is none.");
                    return null;
                }
            }
            return m_instance;
        }
    }

    /// <summary>True when an instance exists, without logging the missing-manager error.</summary>
    public static bool exists
    {
        get
        {
            if (m_instance == null) m_instance = Object.FindFirstObjectByType<T>();
            return m_instance != null;
        }
    }
}
