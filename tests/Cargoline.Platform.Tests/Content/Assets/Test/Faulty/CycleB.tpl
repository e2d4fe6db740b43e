{ "name": "B", "children": [{ "template": "Assets/Test/Faulty/CycleA.tpl" }] }
