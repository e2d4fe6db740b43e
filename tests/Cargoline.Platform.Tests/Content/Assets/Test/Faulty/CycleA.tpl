{ "name": "A", "children": [{ "template": "Assets/Test/Faulty/CycleB.tpl" }] }
