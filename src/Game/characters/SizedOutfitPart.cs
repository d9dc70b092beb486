/// <summary>
/// A garment part made in several sizes, one child per age named after it ("Adult", "Teen",
/// "Kid", "Baby"): dressing shows the wearer's size, so one shirt fits the whole family.
/// </summary>
public sealed class SizedOutfitPart : MonoBehaviour
{
    /// <summary>Shows the child for <paramref name="age"/>; an age without its own size takes the first child.</summary>
    public void Fit(CharacterAge age)
    {
        Transform? match = transform.Find(age.ToString());
        for (int i = 0; i < transform.childCount; i++)
        {
            Transform child = transform.GetChild(i);
            child.gameObject.SetActive(match is null ? i == 0 : child == match);
        }
    }
}
