namespace Orvix;

/// <summary>Hides a released entity one frame late, so that one taken again at once is only restarted.</summary>
public sealed class LateHide(GameEntity entity) : IDelayUpdateOnce
{
    public bool IsDelayDeactivating { get; private set; }

    public void Show()
    {
        if (IsDelayDeactivating)
            SetPending(false);

        if (entity.SceneObject.ActiveSelf)
            entity.SceneObject.BroadcastActivated();
        else
            entity.SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (!IsDelayDeactivating)
            SetPending(true);
    }

    public void OnDelayUpdateOnce()
    {
        IsDelayDeactivating = false;
        if (!entity.active)
            entity.SceneObject.SetActive(false);
    }

    private void SetPending(bool pending)
    {
        IsDelayDeactivating = pending;
        GameDriver.I.RegDelayUpdateOnce(this, pending);
    }
}
