using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// A picker row of one kind of profile picture. The first set-up fills it from the catalogue and keeps its
/// callback; later set-ups only move the selection and refresh the locks.
/// </summary>
public sealed class ChooseItemList : Component
{
    public ProfileEnum profileEnum;
    public Template? itemTemplate;
    public List<ChooseProfileItem> items = new();
    public Transform? container;
    public int currentIndex;
    public Action<Sprite?>? chooseAction;
    public List<ProfileConfig>? iconList;

    /// <summary>The catalogue it lists; the shipped one unless a scene gives another.</summary>
    public ProfileItemConfig? profileConfig;

    public int CurrentIndex => currentIndex;

    public void Setup(int selectIndex, Action<Sprite?> onChoose)
    {
        currentIndex = selectIndex;
        chooseAction ??= onChoose;
        if (iconList is null)
        {
            iconList = (profileConfig ??= ProfileItemConfig.Shipped).GetList(profileEnum);
            if (itemTemplate is null) return;
            foreach (var config in iconList)
            {
                var item = Instantiate(itemTemplate, container ?? Transform).GetComponent<ChooseProfileItem>();
                if (item is null) continue;
                item.GameObject.SetActive(true);
                items.Add(item);
            }
        }
        var unlocked = SaveGameController.Exists ? SaveGameController.Instance!.PlayerProfileSaveData : null;
        for (int i = 0; i < items.Count && i < iconList.Count; i++)
        {
            var config = iconList[i];
            bool locked = !config.isUnlock && unlocked?.IsProfileUnlocked(config.Id) != true;
            items[i].Setup(config, i == selectIndex, locked, Choose);
        }
    }

    private void Choose(ProfileConfig config)
    {
        if (iconList is null) return;
        currentIndex = iconList.IndexOf(config);
        for (int i = 0; i < items.Count; i++) items[i].SetSelected(i == currentIndex);
        chooseAction?.Invoke(config.profileImage);
    }
}
