namespace Skyward.Engine.Tests;

/// <summary>Loads a scene in the background from a surviving object and notes when the load is done.</summary>
internal sealed class Loader : Behaviour
{
    public readonly List<float> progress = new();
    public bool resumed;

    public IEnumerator LoadAndWait(string scene)
    {
        var op = SceneManager.LoadSceneAsync(scene);
        StartCoroutine(Watch(op));
        yield return op;
        resumed = true;
    }

    private IEnumerator Watch(AsyncOperation op)
    {
        while (!op.isDone)
        {
            progress.Add(op.progress);
            yield return null;
        }
        progress.Add(op.progress);
    }
}
