{
  "name": "Pair",
  "children": [
    { "name": "A", "components": [{ "type": "MeshRenderer", "mesh": "Assets/Test/Look/Box.mesh", "material": "Assets/Test/Look/Paint.mat" }] },
    { "name": "B", "components": [{ "type": "MeshRenderer", "mesh": "Assets/Test/Look/Box.mesh", "material": "Assets/Test/Look/Paint.mat" }] }
  ]
}
