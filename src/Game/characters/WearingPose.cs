/// <summary>Where a wearable sits on its slot's pivot, for one age of character (a kid's head is smaller than an adult's).</summary>
public struct WearingPose
{
    public CharacterAge age;
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale;

    public WearingPose(CharacterAge age, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        this.age = age;
        this.position = position;
        this.rotation = rotation;
        this.scale = scale;
    }
}
