using Hardpoint.Engine.Scene;

/// <summary>Publishes the spawned player and the look-touch field of the gameplay scene.</summary>
public class ReferenceManager : Component
{
    public static ReferenceManager? Instance;

    public GameObject? player;
    public FixedTouchField? fixedTouchField;

    protected override void OnCreated() => Instance = this;
}
