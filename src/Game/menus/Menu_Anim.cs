/*
 * Button handlers raise or clear one bool per panel on a shared animation controller. No handler
 * clears another panel's bool, so two can be true at once.
 */
namespace SilentTail.Game;

/// <summary>The menu's animated side panels: each button opens its panel, its back button closes it.</summary>
public sealed class Menu_Anim : Script
{
    public int Save_Chande;
    public AnimationController Anim_menu;
    public SceneObject Axha;
    public SceneObject Icon;

    /// <summary>
    /// Copied again every frame, so a value assigned to the field elsewhere is soon overwritten.
    /// </summary>
    protected override void OnFrame() => Save_Chande = Store.Get("Save");

    public void Start_btn()
    {
        // This panel also swaps two scene objects, which Start_back has to swap back.
        Axha.SetActive(true);
        Icon.SetActive(false);
        Anim_menu.SetBool("start", true);
    }

    public void Start_back()
    {
        Axha.SetActive(false);
        Icon.SetActive(true);
        Anim_menu.SetBool("start", false);
    }

    public void Us_btn() => Anim_menu.SetBool("us", true);

    public void Us_back() => Anim_menu.SetBool("us", false);

    public void Develop_btn() => Anim_menu.SetBool("develop", true);

    public void develop_back() => Anim_menu.SetBool("develop", false);

    public void Exit_btn() => Anim_menu.SetBool("ex", true);

    public void Exit_back() => Anim_menu.SetBool("ex", false);
}
