namespace Tumblewords.Game.Services;

/// <summary>The store as the advert manager reaches it: closed once a rewarded video has paid out.</summary>
public interface IStoreWindow
{
    void CloseStore();
}
