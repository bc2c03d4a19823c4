using System.Collections;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Designed.Menus;

/// <summary>The loading screen: loads a scene named by a button in the background behind a progress bar.</summary>
public sealed class SceneLoader : Script
{
    public GameObject loadingScreen = null!;
    public Slider loadingbar = null!;

    public void loadScene(string sceneName) => StartCoroutine(LoadAsynchronously(sceneName));

    private IEnumerator LoadAsynchronously(string sceneName)
    {
        var operation = SceneManager.LoadSceneAsync(sceneName);
        loadingScreen.SetActive(true);
        if (operation is null)
        {
            yield break;
        }

        // The bar keeps the progress of the last frame before the switch; the new scene takes over from there.
        while (!operation.isDone)
        {
            loadingbar.value = operation.progress;
            yield return null;
        }
    }
}
