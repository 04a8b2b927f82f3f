using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One mentor's card in the mentor chooser. Its data is the <see cref="Team"/>.</summary>
public sealed class UIMentorWidget : UIToggleButton
{
    /// <summary>Shown when the mentor has been chosen.</summary>
    private SceneObject[] m_Particles = [];

    public void SetParticlesActive(bool active)
    {
        foreach (var particles in m_Particles.Where(each => each != null))
        {
            particles.SetActive(active);
        }
    }
}
