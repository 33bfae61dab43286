namespace Tennis;

/// <summary>What a view-owning flow asks of its view.</summary>
public interface ISimplePrefabAppFlowView
{
    AppFlow? owner { get; set; }

    void Show();

    void DismissView();
}
