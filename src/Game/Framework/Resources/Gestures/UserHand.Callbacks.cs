namespace ZUVoriv;

// What the owner of a hand is told, each with the index of the finger.
public partial class UserHand
{
    public delegate void OnFingerDown(int fingerIndex);

    public delegate void OnFingerUp(int fingerIndex);

    public delegate void OnFingerMoved(int fingerIndex);

    public delegate void OnDoubleTap(int fingerIndex);

    public delegate void OnFingerStationary(int fingerIndex);
}
