using TallyBloom.LiveOps.Events;

namespace TallyBloom.LiveOps.PostCard;

/// <summary>Builds screens and widgets from an event's downloaded bundle. What the bundle lacks comes back as null.</summary>
internal static class EventScreens
{
    public static T? Open<T>(string templatePath, params object?[] args) where T : UIPopupBase, new()
    {
        UIPathHelper.setUIPath(typeof(T).Name, templatePath);
        return UIManager.Instance.OpenPopup<T>(args);
    }

    public static Template? LoadTemplate(this ActivityBase activity, string name) =>
        activity.isResExist() ? ResManager.Instance.LoadActivityPrefab(activity.getActivityName(), name) : null;

    public static T? Create<T>(Template? template, Node? parent) where T : Component
    {
        var widget = template?.Instantiate(parent: null).Get<T>();
        if (parent is not null) widget?.Node.SetParent(parent);
        return widget;
    }
}
