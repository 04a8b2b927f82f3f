namespace WQZoo.Lodge;

/// <summary>Turns the pet round to the player before it plays, so that the child sees the toy or the fish in its beak.</summary>
public static class PlayTurn
{
    public static void TowardTheViewer(Transform pet)
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        Vector3 toViewer = (camera.Transform.Position - pet.Position) with { Y = 0 };
        if (toViewer.LengthSquared() > 1e-4f)
        {
            pet.Rotation = Quaternion.LookRotation(toViewer.Normalized);
        }
    }
}
