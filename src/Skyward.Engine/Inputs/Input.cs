/*
 * Passes the game's input reads through to the InputState of the current world. State is looked up
 * on each call and nothing is cached here, so a change of world takes effect at the next read.
 */
namespace Skyward.Engine.Inputs;

/// <summary>What the game reads of the player's input this frame.</summary>
public static class Input
{
    private static InputState State => World.Current.input;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool GetButton(string button) => State.GetButton(button);
    public static bool GetButtonDown(string button) => State.GetButtonDown(button);
    public static bool GetButtonUp(string button) => State.GetButtonUp(button);
    public static float GetAxis(string axis) => State.GetAxis(axis);
    /// <summary>
    /// Mouse buttons are read as keys counted on from Mouse0, so button 1 is the KeyCode value
    /// after it.
    /// </summary>
    public static bool GetMouseButton(int button) => State.GetKey(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => State.GetKeyDown(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => State.GetKeyUp(KeyCode.Mouse0 + button);
    public static Vector2 mousePosition => State.pointerPosition;
    public static int touchCount => State.touches.Count;
    public static Touch GetTouch(int index) => State.touches[index];
}
