/// <summary>Undoes a disposal's freeze: the body moves and falls again, the surface is solid, the finger may take it.</summary>
internal static class DisposedState
{
    public static void Thaw(Interactable it, bool useGravity = true)
    {
        it.SetBusy(false);
        if (it.interactableRigidbody is { } body)
        {
            body.isKinematic = false;
            body.useGravity = useGravity;
            body.velocity = Vector3.Zero;
        }
        if (it.surfaceCollider is { } surface) surface.isTrigger = false;
    }
}
